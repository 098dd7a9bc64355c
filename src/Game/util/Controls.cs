using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// Turns mouse or touch input into a small per-frame state (pressed this frame, released this
/// frame, held), the pointer position, and finished swipes. Desktop platforms read the left mouse
/// button; phones read the first touch. The state is computed right after the input snapshot, so
/// every reader sees this frame's flags whatever its creation order.
/// </summary>
public sealed class Controls : SceneSingleton<Controls>
{
    private const float MinSwipeSqrDistance = 1e-10f;

    private Action? _readInput;
    private GameHost? _host;

    /// <summary>While true the flags keep their values.</summary>
    public bool InputLocked;

    public Vector2 firstPressPos;
    public Vector2 secondPressPos;

    /// <summary>The one swipe record, reused for every swipe.</summary>
    public readonly Swipe swipe = new();

    /// <summary>Raised when a swipe ends.</summary>
    public event Action<Swipe>? onSwipe;

    /// <summary>The primary pointer went down this frame.</summary>
    public bool TouchDown { get; private set; }

    /// <summary>The primary pointer went up this frame.</summary>
    public bool TouchUp { get; private set; }

    /// <summary>The primary pointer is held.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The mouse position on a desktop platform; otherwise the first touch, or (0, 0) when nothing touches.</summary>
    public static Vector2 TouchPosition
    {
        get
        {
            if (PlatformUtils.isDesktopPlatform()) return Input.MousePosition;
            return Input.TouchCount > 0 ? Input.GetTouch(0).Position : Vector2.Zero;
        }
    }

    public void ClearOnSwipeListeners() => onSwipe = null;

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        _readInput = ReadInput;
        _host = GameHost.Current;
        _host?.AddPhaseHandler(FramePhase.Input, _readInput);
    }

    protected override void OnDestroy()
    {
        if (_readInput is not null) _host?.RemovePhaseHandler(FramePhase.Input, _readInput);
    }

    private void ReadInput()
    {
        if (InputLocked || !IsActiveAndEnabled) return;
        if (PlatformUtils.isDesktopPlatform()) ReadMouse();
        else if (PlatformUtils.isAndroid() || PlatformUtils.isApple()) ReadTouch();
        if (onSwipe is not null) CheckSwipe();
    }

    private void ReadMouse()
    {
        TouchDown = Input.GetMouseButtonDown(MouseButton.Left);
        if (TouchDown) IsDragging = true;
        TouchUp = Input.GetMouseButtonUp(MouseButton.Left);
        if (TouchUp) IsDragging = false;
    }

    private void ReadTouch()
    {
        if (Input.TouchCount == 0)
        {
            TouchDown = TouchUp = IsDragging = false;
            return;
        }

        var phase = Input.GetTouch(0).Phase;
        TouchDown = phase == TouchPhase.Began;
        if (TouchDown) IsDragging = true;
        TouchUp = phase == TouchPhase.Ended;
        if (TouchUp) IsDragging = false;
    }

    private void CheckSwipe()
    {
        if (TouchDown) firstPressPos = TouchPosition;
        if (!TouchUp) return;
        secondPressPos = TouchPosition;
        if (Vector2.DistanceSquared(firstPressPos, secondPressPos) < MinSwipeSqrDistance) return;
        swipe.start = firstPressPos;
        swipe.end = secondPressPos;
        var d = Vector2.Normalize(secondPressPos - firstPressPos);
        // Each later test overrides an earlier match; a diagonal keeps the previous direction.
        if (d.Y > 0 && d.X > -0.5f && d.X < 0.5f) swipe.Direction = SwipeDirection.UP;
        if (d.Y < 0 && d.X > -0.5f && d.X < 0.5f) swipe.Direction = SwipeDirection.DOWN;
        if (d.X < 0 && d.Y > -0.5f && d.Y < 0.5f) swipe.Direction = SwipeDirection.LEFT;
        if (d.X > 0 && d.Y > -0.5f && d.Y < 0.5f) swipe.Direction = SwipeDirection.RIGHT;
        onSwipe?.Invoke(swipe);
    }
}
