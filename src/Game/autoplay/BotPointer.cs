using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The bot's finger on the screen: it goes down, moves and lifts, and reaches the game as the left
/// mouse button and as the first touch, so it plays a desktop and an emulated phone alike.
/// </summary>
internal sealed class BotPointer
{
    private bool _wasHeld;
    private Vector2 _last;

    /// <summary>Screen pixels, bottom-left origin.</summary>
    public Vector2 Position { get; set; }

    public bool Held { get; set; }

    public void Fill(InputFrame frame)
    {
        frame.MousePosition = Position;
        frame.SetButton(MouseButton.Left, Held);
        if (Held || _wasHeld)
        {
            var phase = !Held ? TouchPhase.Ended : !_wasHeld ? TouchPhase.Began : Position != _last ? TouchPhase.Moved : TouchPhase.Stationary;
            frame.Touches.Add(new Touch(0, Position, phase, _wasHeld ? Position - _last : Vector2.Zero));
        }

        _wasHeld = Held;
        _last = Position;
    }
}
