using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Desktop;

/// <summary>
/// An emulated phone has no mouse: the left button becomes one finger. It goes down (began), moves
/// or rests while held, and lifts (ended) on release.
/// </summary>
internal sealed class PointerToTouch
{
    private bool _down;
    private Vector2 _last;

    public void Fill(InputFrame frame, Vector2 position, bool held)
    {
        if (held)
        {
            var phase = !_down ? TouchPhase.Began : position != _last ? TouchPhase.Moved : TouchPhase.Stationary;
            frame.Touches.Add(new Touch(0, position, phase, _down ? position - _last : Vector2.Zero));
        }
        else if (_down)
        {
            frame.Touches.Add(new Touch(0, position, TouchPhase.Ended, position - _last));
        }

        _down = held;
        _last = position;
    }
}
