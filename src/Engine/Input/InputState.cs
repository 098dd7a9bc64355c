/*
 * Turns raw per-frame input into held, pressed and released answers by comparing two successive
 * polls. GameHost.Step calls Poll before any phase runs, so all of a frame's queries see the same
 * snapshot. Poll saves the old buttons, keys and mouse position, then lets the source overwrite
 * the one reused frame. The static Input facade forwards to the current host's instance.
 */
using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// The input of the current frame: what is held, and what went down or up since the previous
/// frame. Positions are screen pixels with the origin at the bottom-left corner.
/// </summary>
public sealed class InputState
{
    private readonly InputFrame _frame = new();
    private readonly bool[] _keysBefore = new bool[InputFrame.KeyCount];
    private readonly List<Touch> _touches = new();
    private int _buttonsBefore;
    private Vector2 _mouseBefore;
    /// <summary>
    /// Until the first poll there is no earlier mouse position to measure from.
    /// </summary>
    private bool _first = true;

    public Vector2 MousePosition => _frame.MousePosition;

    public Vector2 MouseDelta { get; private set; }

    public bool MousePresent => _frame.MousePresent;

    public float ScrollDelta => _frame.ScrollDelta;

    public int TouchCount => _touches.Count;

    public IReadOnlyList<Touch> Touches => _touches;

    public Touch GetTouch(int index) => _touches[index];

    public bool GetMouseButton(MouseButton button) => (_frame.ButtonsHeld & (1 << (int)button)) != 0;

    /// <summary>
    /// With Left held before (bits 001) and Left and Middle held now (101), only Middle counts as
    /// down.
    /// </summary>
    public bool GetMouseButtonDown(MouseButton button) => GetMouseButton(button) && (_buttonsBefore & (1 << (int)button)) == 0;

    public bool GetMouseButtonUp(MouseButton button) => !GetMouseButton(button) && (_buttonsBefore & (1 << (int)button)) != 0;

    public bool GetKey(Key key) => _frame.KeysHeld[(int)key];

    public bool GetKeyDown(Key key) => _frame.KeysHeld[(int)key] && !_keysBefore[(int)key];

    public bool GetKeyUp(Key key) => !_frame.KeysHeld[(int)key] && _keysBefore[(int)key];

    /// <summary>Mouse movement this frame in pixels along x ("Mouse X") or y ("Mouse Y").</summary>
    public float GetAxis(string axis) => axis switch
    {
        "Mouse X" => MouseDelta.X,
        "Mouse Y" => MouseDelta.Y,
        "Mouse ScrollWheel" => ScrollDelta,
        _ => 0f,
    };

    internal void Poll(IInputSource source)
    {
        // These three copies must precede source.Poll, which writes into the same frame object;
        // afterwards every press and release would vanish.
        _buttonsBefore = _frame.ButtonsHeld;
        Array.Copy(_frame.KeysHeld, _keysBefore, _keysBefore.Length);
        _mouseBefore = _frame.MousePosition;
        // Scroll and touches start empty each frame because a source may leave scroll unset and
        // appends its touches; buttons, keys and position carry over unless overwritten.
        _frame.ScrollDelta = 0;
        _frame.Touches.Clear();
        source.Poll(_frame);
        // Without the first-frame case, the pointer's starting position would read as one large
        // jump from the origin.
        MouseDelta = _first ? Vector2.Zero : _frame.MousePosition - _mouseBefore;
        _first = false;
        _touches.Clear();
        _touches.AddRange(_frame.Touches);
    }
}

/// <summary>The current host's input.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on every call, so it follows a replaced host and throws when none is running.
    /// </summary>
    private static InputState State => GameHost.Require().Input;

    public static Vector2 MousePosition => State.MousePosition;

    public static bool MousePresent => State.MousePresent;

    public static int TouchCount => State.TouchCount;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static bool GetMouseButton(MouseButton button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(MouseButton button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(MouseButton button) => State.GetMouseButtonUp(button);

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static float GetAxis(string axis) => State.GetAxis(axis);
}
