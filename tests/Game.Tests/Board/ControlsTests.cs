/*
 * Drives one Controls component in a bare host, fed by scripted input and a fixed clock of 60
 * frames per second. Each test changes the mouse or touch state and then steps the host, because
 * Controls updates its flags, touch position and swipe events as frames run. GamePlatform.Platform
 * decides whether the mouse or the fingers count, so the tests about either one set it first.
 * xUnit creates a new instance for each test, which gives each its own host and input.
 */
using MergeArena.Engine;
using System.Numerics;

namespace MergeArena.Game.Tests.Board;

public sealed class ControlsTests : IDisposable
{
    private readonly ScriptedInput _input = new();
    private readonly GameHost _host;
    private readonly Controls _controls;

    public ControlsTests()
    {
        _host = new GameHost(new HostOptions { Clock = new FixedClock(1.0 / 60.0), Input = _input });
        _controls = new SceneObject("Controls").AddComponent<Controls>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Mouse_press_hold_and_release_on_a_desktop()
    {
        GamePlatform.Platform = RuntimePlatform.Linux;
        _input.MoveMouse(new Vector2(10, 20));
        _input.PressMouse();
        _host.Step();
        // The press frame reports down and held together; the next frame keeps only held, and the
        // release frame reports up with held already false.
        Assert.Equal((true, false, true), Flags());
        Assert.Equal(new Vector2(10, 20), Controls.TouchPosition);

        _host.Step();
        Assert.Equal((false, false, true), Flags());

        _input.ReleaseMouse();
        _host.Step();
        Assert.Equal((false, true, false), Flags());
    }

    [Fact]
    public void Locked_input_keeps_the_last_flags()
    {
        _input.PressMouse();
        _host.Step();
        _controls.InputLocked = true;
        _input.ReleaseMouse();
        _host.Step(2);
        // The release went unseen while locked, so the flags still show the press frame, including
        // a down flag that would normally last one frame.
        Assert.Equal((true, false, true), Flags());
    }

    [Fact]
    public void Touches_on_a_phone_and_a_cancelled_touch_keeps_holding()
    {
        GamePlatform.Platform = RuntimePlatform.Android;
        _input.PressMouse(); // a phone has no mouse path: this must be ignored
        _host.Step();
        Assert.Equal((false, false, false), Flags());
        Assert.Equal(Vector2.Zero, Controls.TouchPosition);

        _input.TouchDown(0, new Vector2(5, 6));
        _host.Step();
        Assert.Equal((true, false, true), Flags());
        Assert.Equal(new Vector2(5, 6), Controls.TouchPosition);

        _input.TouchCancel(0);
        _host.Step();
        // A cancelled touch gives one more held frame and no up flag, so code that waits for a
        // release never hears of one here.
        Assert.Equal((false, false, true), Flags());

        _host.Step(); // the cancelled touch is gone
        Assert.Equal((false, false, false), Flags());

        _input.TouchDown(0, new Vector2(5, 6));
        _host.Step();
        _input.TouchUp(0);
        _host.Step();
        Assert.Equal((false, true, false), Flags());
    }

    /// <summary>
    /// Small drift is tolerated: (-100, 10) still counts as LEFT.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, SwipeDirection.UP)]
    [InlineData(0f, -100f, SwipeDirection.DOWN)]
    [InlineData(-100f, 10f, SwipeDirection.LEFT)]
    [InlineData(100f, -10f, SwipeDirection.RIGHT)]
    [InlineData(100f, 100f, SwipeDirection.DOWN)] // a diagonal passes no test: the previous direction stays
    public void Swipe_directions(float dx, float dy, SwipeDirection expected)
    {
        var swipes = new List<SwipeDirection>();
        _controls.onSwipe += s => swipes.Add(s.Direction);
        // This swipe sets the previous direction to DOWN, which is why the diagonal (100, 100) is
        // reported as DOWN too.
        Drag(new Vector2(200, 200), new Vector2(200, 100)); // a downward swipe first
        Drag(new Vector2(200, 200), new Vector2(200 + dx, 200 + dy));
        Assert.Equal(new[] { SwipeDirection.DOWN, expected }, swipes);
        Assert.Equal(new Vector2(200, 200), _controls.swipe.start);
        Assert.Equal(new Vector2(200 + dx, 200 + dy), _controls.swipe.end);
    }

    [Fact]
    public void A_tap_in_place_and_a_swipe_without_listeners_raise_nothing()
    {
        var count = 0;
        _controls.onSwipe += _ => count++;
        Drag(new Vector2(50, 50), new Vector2(50, 50));
        Assert.Equal(0, count);

        _controls.ClearOnSwipeListeners();
        // With a listener this would be an upward swipe of 100 pixels; without one, not even the
        // stored end point moves.
        Drag(new Vector2(50, 50), new Vector2(50, 150));
        Assert.Equal(0, count);
        Assert.Equal(new Vector2(50, 50), _controls.secondPressPos); // untouched by the unheard swipe
    }

    /// <summary>
    /// Press, move and release each get a frame of their own, so the release is read at the end
    /// point and not at the start.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        _input.MoveMouse(from);
        _input.PressMouse();
        _host.Step();
        _input.MoveMouse(to);
        _host.Step();
        _input.ReleaseMouse();
        _host.Step();
    }

    private (bool Down, bool Up, bool Held) Flags() => (_controls.TouchDown, _controls.TouchUp, _controls.IsDragging);
}
