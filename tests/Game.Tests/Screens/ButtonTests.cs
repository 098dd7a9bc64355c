/*
 * Drives buttons through simulated pointer input and frame stepping. The first class builds a lone
 * button whose probe counts clicks and cancelled presses, then checks the repeat guard, the held
 * look, sliding off and the two ways of blocking input. The second class samples a booster
 * button's idle motion in the main scene.
 */
using System.Numerics;
using MergeArena.Engine;
using MergeArena.Game.Tests.LevelCycle;

namespace MergeArena.Game.Tests.Screens;

public sealed class ButtonTests
{
    private sealed class Probe
    {
        public int Clicks;
        public int Cancels;
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose it, which each test does with a using
    /// declaration right after the call. The probe is fed by the button's own click action and by
    /// pointerUpCanceled, so it sees clicks and cancels separately.
    /// </summary>
    private static (TestGame Game, ButtonBase Button, Probe Probe) StartWithButton()
    {
        var game = TestGame.Start();
        _ = EventSystem.Current;
        var probe = new Probe();
        var canvas = UiNode.CreateCanvas("Canvas");
        var node = Ui.Button("Button", 300, 200, GameColors.PrimaryButton, GameColors.PrimaryButtonEdge, () => probe.Clicks++)
            .Build(canvas.Transform);
        var button = node.GetComponent<ButtonBase>()!;
        button.eventTrigger.pointerUpCanceled += () => probe.Cancels++;
        game.RunSeconds(0.3f); // the click guard also holds against game time 0
        return (game, button, probe);
    }

    [Theory]
    [InlineData(0.15f, 1)]
    [InlineData(0.25f, 2)]
    public void Releases_closer_than_200_ms_count_once(float apart, int clicks)
    {
        var (game, _, probe) = StartWithButton();
        using var _ = game;
        game.Click("Button");
        game.Press(game.ScreenPoint("Button"));
        // Two frames of 1/60 s come off the wait, so 0.15 runs about 0.117 s and 0.25 about 0.217
        // s between press and release, one on each side of the 200 ms limit.
        game.RunSeconds(apart - 2f / 60f);
        game.Release();
        Assert.Equal(clicks, probe.Clicks);
    }

    [Fact]
    public void A_held_button_shrinks_and_sinks_onto_its_edge_and_clicks_only_on_release()
    {
        var (game, button, probe) = StartWithButton();
        using var _ = game;
        var face = button.GetComponent<Image>()!;
        // The resting offset has to be read before the press, because holding the button scales it
        // by HeldEdge and the release must bring back this exact value.
        var edge = face.ShadowOffset;
        game.Press(game.ScreenPoint("Button"));
        game.RunSeconds(0.5f);
        Assert.Equal(0, probe.Clicks);
        Assert.Equal(0.9f, button.Transform.LocalScale.X, 3);
        Assert.Equal(edge * ButtonBase.HeldEdge, face.ShadowOffset);

        game.Release();
        game.RunSeconds(0.2f);
        Assert.Equal(1, probe.Clicks);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
        Assert.Equal(edge, face.ShadowOffset);
    }

    [Fact]
    public void A_press_that_slides_off_gives_no_click_and_springs_back()
    {
        var (game, button, probe) = StartWithButton();
        using var _ = game;
        game.Press(game.ScreenPoint("Button"));
        game.RunSeconds(0.2f);
        Assert.True(button.IsDown);
        Assert.Equal(0.9f, button.Transform.LocalScale.X, 3);
        // The pointer leaves before the release, so the release counts as one cancel instead of a
        // click.
        game.MoveTo(new Vector2(5, 5));
        game.Release();
        game.RunSeconds(0.2f);
        Assert.Equal(0, probe.Clicks);
        Assert.Equal(1, probe.Cancels);
        Assert.False(button.IsDown);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
        Assert.Equal(new Vector2(0, -12), button.GetComponent<Image>()!.ShadowOffset);
    }

    [Fact]
    public void Under_the_input_lock_or_disabled_a_press_neither_shrinks_nor_clicks()
    {
        var (game, button, probe) = StartWithButton();
        using var _ = game;
        EventSystem.Current.InputLocked = true;
        game.Press(game.ScreenPoint("Button"));
        game.RunSeconds(0.2f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
        game.Release();
        // The lock is lifted only after the release, so the whole press falls under it. The click
        // count is checked once at the end and covers both the locked and the disabled press.
        EventSystem.Current.InputLocked = false;

        button.ButtonEnabled = false;
        game.RunSeconds(0.3f);
        game.Press(game.ScreenPoint("Button"));
        game.RunSeconds(0.2f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
        game.Release();
        Assert.Equal(0, probe.Clicks);
    }
}

public sealed class WobbleTests
{
    [Fact]
    public void Booster_buttons_rock_four_degrees_each_way_and_swell_by_five_percent_forever()
    {
        using var f = MainSceneFixture.Start();
        f.Game.Click("BattleButton");
        var button = f.Game.Find("BoosterHealth").Transform.Find("Button")!;
        var (lowest, highest, biggest) = (0f, 0f, 0f);
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            f.Game.Step();
            var z = button.LocalEulerAngles.Z;
            // Angles above 180 are mapped to negative ones, so a tilt read as 356 becomes -4 and
            // can count as the lowest.
            if (z > 180f) z -= 360f;
            (lowest, highest, biggest) = (MathF.Min(lowest, z), MathF.Max(highest, z), MathF.Max(biggest, button.LocalScale.X));
        }

        Assert.Equal(-4f, lowest, 1);
        Assert.Equal(4f, highest, 1);
        Assert.Equal(1.05f, biggest, 3);
    }
}
