namespace MergeArena.Engine;

/// <summary>
/// A timeline of nested tweens and callbacks. Nested tweens are shown in start order going forward
/// and in reverse going back, so on a rewind the earliest tween's start values win. Callbacks run
/// once each forward pass, in time order, with the nested tweens shown at the callback's time.
/// </summary>
internal sealed class SequenceNode : TweenNode
{
    // Room for the usual timeline from the start, so a pooled node's first use grows nothing.
    private readonly List<Entry> _entries = new(4);
    private readonly List<Cue> _cues = new(4);
    private float _length;
    private float _lastInsertAt;
    private float _shownAt;
    private int _nextCue;

    public SequenceNode(TweenRunner runner) : base(runner)
    {
    }

    public override float Duration => _length;

    public void Insert(float at, TweenNode node)
    {
        if (!CanChange()) return;
        if (node == this || node.Parent is not null || node.IsKilled || !node.Untouched)
        {
            EngineLog.Error("Only a tween that has not started and is in no other sequence can join a sequence.");
            return;
        }

        if (node.Loops < 0)
        {
            EngineLog.Error("An endless tween inside a sequence plays one loop.");
            node.SetLoops(1, node.LoopType);
        }

        at = Math.Max(0f, at);
        var start = at + node.Delay;
        node.SetDelay(0f);
        node.Parent = this;

        var i = _entries.Count;
        while (i > 0 && _entries[i - 1].Start > start) i--;
        _entries.Insert(i, new Entry(node, start));
        _lastInsertAt = at;
        _length = Math.Max(_length, start + node.Span);
    }

    public void Append(TweenNode node) => Insert(_length, node);

    /// <summary>Starts with the tween added last.</summary>
    public void Join(TweenNode node) => Insert(_lastInsertAt, node);

    public void AppendInterval(float seconds)
    {
        if (CanChange()) _length += Math.Max(0f, seconds);
    }

    public void InsertCallback(float at, Action action)
    {
        if (!CanChange()) return;
        at = Math.Max(0f, at);
        var i = _cues.Count;
        while (i > 0 && _cues[i - 1].Time > at) i--;
        _cues.Insert(i, new Cue(at, action));
        _length = Math.Max(_length, at);
    }

    public void AppendCallback(Action action) => InsertCallback(_length, action);

    public override bool HasDeadTarget()
    {
        if (IsDead(Target)) return true;
        foreach (var entry in _entries)
            if (entry.Node.HasDeadTarget()) return true;
        return false;
    }

    /// <summary>Kills and pools the nested nodes; the sequence itself is being pooled.</summary>
    public void ReturnChildren()
    {
        foreach (var entry in _entries)
        {
            entry.Node.Kill();
            Runner.Return(entry.Node);
        }

        _entries.Clear();
    }

    protected override void ResetState()
    {
        _entries.Clear();
        _cues.Clear();
        _length = 0f;
        _lastInsertAt = 0f;
        _shownAt = 0f;
        _nextCue = 0;
    }

    protected override void CaptureStart()
    {
    }

    protected override void Render(float position, bool callbacks)
    {
        if (position < _shownAt)
        {
            Show(position, backward: true, callbacks: false);
            _shownAt = position;
            return;
        }

        var version = Version;
        while (_nextCue < _cues.Count && _cues[_nextCue].Time <= position)
        {
            var cue = _cues[_nextCue++];
            Show(cue.Time, backward: false, callbacks);
            if (Version != version) return;
            _shownAt = cue.Time;
            if (!callbacks) continue;
            Invoke(cue.Action);
            if (Version != version) return;
        }

        Show(position, backward: false, callbacks);
        _shownAt = position;
    }

    protected override void RenderSilently(float position)
    {
        Show(position, backward: true, callbacks: false);
        _shownAt = position;
        _nextCue = 0;
        while (_nextCue < _cues.Count && _cues[_nextCue].Time < position) _nextCue++;
    }

    protected override void ForwardPassStarted() => _nextCue = 0;

    private void Show(float position, bool backward, bool callbacks)
    {
        var count = _entries.Count;
        for (var k = 0; k < count; k++)
        {
            var entry = _entries[backward ? count - 1 - k : k];
            var node = entry.Node;
            var local = position - entry.Start;
            if (local < 0f)
            {
                // Not reached yet: a tween that never started leaves its values alone.
                if (!node.Started) continue;
                local = 0f;
            }

            if (local > node.Span) local = node.Span;
            if (node.Started && local == node.Time) continue;
            node.MoveTo(local, callbacks);
        }
    }

    private bool CanChange()
    {
        if (Untouched) return true;
        EngineLog.Error("A sequence cannot change once it has started.");
        return false;
    }

    private readonly record struct Entry(TweenNode Node, float Start);

    private readonly record struct Cue(float Time, Action Action);
}
