namespace MergeArena.Desktop;

/// <summary>
/// One key as the game sees it, frame by frame, so that every press counts once: a press released
/// again before the game's next frame is held for that frame and let go on the next, and a release
/// followed by a new press between two frames shows as one frame up, then down again.
/// </summary>
internal sealed class PressLatch
{
    private readonly Queue<bool> _pending = new();

    // The state after every change still queued.
    private bool _tail;

    public bool Held { get; private set; }

    /// <summary>What the window saw since the game's last frame: the presses it reported, and whether the key is down now.</summary>
    public void Observe(int presses, bool down)
    {
        for (var i = 0; i < presses; i++)
        {
            if (_tail) Push(false);
            Push(true);
        }

        if (_tail != down) Push(down);
        if (_pending.Count > 0) Held = _pending.Dequeue();
    }

    private void Push(bool state)
    {
        _pending.Enqueue(state);
        _tail = state;
    }
}
