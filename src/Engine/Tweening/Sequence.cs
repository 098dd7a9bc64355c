namespace MergeArena.Engine;

/// <summary>
/// A handle to a sequence: a timeline of tweens, intervals and callbacks (make one with
/// <see cref="Tweens.Sequence"/>). Build it before it starts; a nested tween then belongs to it and
/// moves only with it. Dead handles behave as for <see cref="Tween"/>.
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    private readonly SequenceNode? _node;
    private readonly int _generation;

    internal Sequence(SequenceNode node)
    {
        _node = node;
        _generation = node.Generation;
    }

    TweenNode? ITweenHandle.Node => Live;

    public bool IsActive => Live is not null;

    public bool IsPlaying => Live is { IsPlaying: true };

    public bool IsComplete => Live is { IsComplete: true };

    /// <summary>Seconds of one loop: up to the end of the last tween, interval or callback.</summary>
    public float Duration => Live?.Duration ?? 0f;

    private SequenceNode? Live => _node is not null && _node.Generation == _generation ? _node : null;

    public static implicit operator Tween(Sequence sequence) =>
        sequence.Live is { } node ? new Tween(node) : default;

    /// <summary>Adds a tween (or sequence) after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        if (Live is { } node && tween.Live is { } child) node.Append(child);
        return this;
    }

    /// <summary>Adds a tween starting together with the one added last.</summary>
    public Sequence Join(Tween tween)
    {
        if (Live is { } node && tween.Live is { } child) node.Join(child);
        return this;
    }

    /// <summary>Adds a tween starting <paramref name="time"/> seconds into the sequence (plus the tween's own delay).</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (Live is { } node && tween.Live is { } child) node.Insert(time, child);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Live?.AppendInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        Live?.AppendCallback(callback);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> once each time the sequence passes <paramref name="time"/>.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        Live?.InsertCallback(time, callback);
        return this;
    }
}
