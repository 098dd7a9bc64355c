using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// An input source that tests script: it reports whatever it was told is held. Taps last exactly
/// one frame; touches advance their phases by themselves (began, then moved, then ended).
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _tapped = new();
    private readonly List<Touch> _touches = new();
    private int _buttons;

    public Vector2 MousePosition { get; set; }

    public bool MousePresent { get; set; } = true;

    public void MoveMouse(Vector2 position) => MousePosition = position;

    public void PressMouse(MouseButton button = MouseButton.Left) => _buttons |= 1 << (int)button;

    public void ReleaseMouse(MouseButton button = MouseButton.Left) => _buttons &= ~(1 << (int)button);

    public void HoldKey(Key key) => _held.Add(key);

    public void ReleaseKey(Key key) => _held.Remove(key);

    /// <summary>The key is down for the next frame only.</summary>
    public void TapKey(Key key) => _tapped.Add(key);

    /// <summary>A finger goes down (phase Began on the next frame, then Stationary).</summary>
    public void TouchDown(int finger, Vector2 position) => SetTouch(finger, position, TouchPhase.Began);

    /// <summary>The finger moves (phase Moved on the next frame).</summary>
    public void TouchMove(int finger, Vector2 position) => SetTouch(finger, position, TouchPhase.Moved);

    /// <summary>The finger lifts (phase Ended on the next frame, then it is gone).</summary>
    public void TouchUp(int finger) => SetPhase(finger, TouchPhase.Ended);

    public void TouchCancel(int finger) => SetPhase(finger, TouchPhase.Canceled);

    public void Poll(InputFrame frame)
    {
        frame.MousePosition = MousePosition;
        frame.MousePresent = MousePresent;
        frame.ButtonsHeld = _buttons;
        Array.Clear(frame.KeysHeld);
        foreach (var key in _held) frame.SetKey(key, true);
        foreach (var key in _tapped) frame.SetKey(key, true);
        _tapped.Clear();
        frame.Touches.AddRange(_touches);

        // Phases advance: a began or moved touch is stationary next frame; an ended one is gone.
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            var t = _touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) _touches.RemoveAt(i);
            else _touches[i] = t with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        }
    }

    private void SetTouch(int finger, Vector2 position, TouchPhase phase)
    {
        var index = _touches.FindIndex(t => t.FingerId == finger);
        var delta = index >= 0 ? position - _touches[index].Position : Vector2.Zero;
        var touch = new Touch(finger, position, index >= 0 && phase == TouchPhase.Began ? TouchPhase.Moved : phase, delta);
        if (index >= 0) _touches[index] = touch;
        else _touches.Add(touch);
    }

    private void SetPhase(int finger, TouchPhase phase)
    {
        var index = _touches.FindIndex(t => t.FingerId == finger);
        if (index >= 0) _touches[index] = _touches[index] with { Phase = phase };
    }
}
