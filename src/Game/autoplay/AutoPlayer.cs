namespace MergeArena.Game;

/// <summary>
/// An input source that plays the game: each frame the bot looks at the main scene, decides, and
/// answers with the pointer a player would use (taps on buttons, drags of units). Keys, when given,
/// come from the source beside it (the window's keyboard), so the viewer keeps the window's keys.
/// The bot draws no random numbers: with the host's seed, the same run plays the same game.
/// </summary>
public sealed class AutoPlayer : IInputSource
{
    private readonly IInputSource? _keys;
    private readonly BotPointer _pointer = new();
    private readonly IEnumerator<int> _plan;
    private int _wait;
    private bool _failed;

    public AutoPlayer(BotOptions? options = null, IInputSource? keys = null)
    {
        _keys = keys;
        _plan = new BotPlan(options ?? new BotOptions(), _pointer).Run().GetEnumerator();
    }

    public void Poll(InputFrame frame)
    {
        if (_keys is not null)
        {
            _keys.Poll(frame);
            // The pointer is the bot's alone: the viewer's mouse or finger does not join it.
            frame.Touches.Clear();
        }

        if (!_failed && --_wait <= 0) Advance();
        _pointer.Fill(frame);
    }

    // A fault of the bot must not take the game down with it: it is logged and the bot stops playing.
    private void Advance()
    {
        try
        {
            _plan.MoveNext();
            _wait = _plan.Current;
        }
        catch (Exception e)
        {
            _failed = true;
            _pointer.Held = false;
            Logs.E("The bot stopped playing: " + e);
        }
    }
}
