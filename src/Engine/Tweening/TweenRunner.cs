namespace MergeArena.Engine;

/// <summary>
/// The host's tweens: pools of nodes and the list of running ones, advanced once a frame in
/// <see cref="FramePhase.Tweens"/>. A node goes back to its pool only after it has been killed and
/// left the running list, and its generation has moved on, so no old handle can reach its next use.
/// </summary>
internal sealed class TweenRunner
{
    private readonly FrameClock _clock;
    private readonly List<TweenNode> _running = new();
    private readonly Stack<ValueTweenNode> _freeTweens = new();
    private readonly Stack<SequenceNode> _freeSequences = new();
    private long _order;
    private int _shakeSeed;

    private TweenRunner(GameHost host)
    {
        _clock = host.Clock;
        host.AddPhaseHandler(FramePhase.Tweens, Update);
    }

    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>The running nodes by target.</summary>
    public TweenTargetIndex Targets { get; } = new();

    /// <summary>Tweens and sequences the runner drives (nested ones not counted).</summary>
    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var node in _running)
                if (!node.IsKilled && node.Parent is null) n++;
            return n;
        }
    }

    public static TweenRunner Of(GameHost host) => host.Service(static h => new TweenRunner(h));

    public static TweenRunner Current => Of(GameHost.Require());

    /// <summary>Fills the pools so that this many tweens and sequences can be made without allocating.</summary>
    public void SetCapacity(int tweens, int sequences)
    {
        while (_freeTweens.Count < tweens) _freeTweens.Push(new ValueTweenNode(this));
        while (_freeSequences.Count < sequences) _freeSequences.Push(new SequenceNode(this));
        _running.EnsureCapacity(tweens + sequences);
        Targets.EnsureCapacity(tweens + sequences);
    }

    public ValueTweenNode RentTween(object? target)
    {
        var node = _freeTweens.Count > 0 ? _freeTweens.Pop() : new ValueTweenNode(this);
        node.ResetForUse(target, autoplay: true);
        TakeOn(node);
        return node;
    }

    public SequenceNode RentSequence()
    {
        var node = _freeSequences.Count > 0 ? _freeSequences.Pop() : new SequenceNode(this);
        node.ResetForUse(null, autoplay: true);
        TakeOn(node);
        return node;
    }

    private void TakeOn(TweenNode node)
    {
        node.Order = ++_order;
        _running.Add(node);
        Targets.File(node);
    }

    public int NextShakeSeed() => ++_shakeSeed;

    /// <summary>Kills (optionally completing, without callbacks) every driven node aimed at <paramref name="target"/>.</summary>
    public int Kill(object target, bool complete)
    {
        var killed = 0;
        var nodes = Targets.Collect(target);
        try
        {
            for (var i = 0; i < nodes.Count; i++)
            {
                var node = nodes[i];
                if (node.IsKilled || node.Parent is not null || !Aims(node, target)) continue;
                if (complete) node.KillCompleted();
                else node.Kill();
                killed++;
            }
        }
        finally
        {
            Targets.Release(nodes);
        }

        return killed;
    }

    /// <summary>Completes every driven node aimed at <paramref name="target"/>; tweens its callbacks start are not touched.</summary>
    public int Complete(object target, bool callbacks)
    {
        var completed = 0;
        var nodes = Targets.Collect(target);
        try
        {
            for (var i = 0; i < nodes.Count; i++)
            {
                var node = nodes[i];
                if (node.IsKilled || node.Parent is not null || node.IsComplete || !Aims(node, target)) continue;
                node.Complete(callbacks);
                completed++;
            }
        }
        finally
        {
            Targets.Release(nodes);
        }

        return completed;
    }

    /// <summary>A scene object stands for its transform too, where transform tweens aim.</summary>
    private static bool Aims(TweenNode node, object target) =>
        ReferenceEquals(node.Target, target) || target is SceneObject obj && ReferenceEquals(node.Target, obj.Transform);

    /// <summary>Kills every driven node; tweens their kill hooks start live on.</summary>
    public void KillAll()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
            if (_running[i].Parent is null) _running[i].Kill();
    }

    public void Return(TweenNode node)
    {
        if (node is SequenceNode sequence)
        {
            sequence.ReturnChildren();
            sequence.Forget();
            _freeSequences.Push(sequence);
            return;
        }

        node.Forget();
        _freeTweens.Push((ValueTweenNode)node);
    }

    private void Update()
    {
        var gameSeconds = _clock.DeltaTime;
        var realSeconds = _clock.UnscaledDeltaTime;
        // Tweens started from callbacks during this pass first move next frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var node = _running[i];
            if (node.IsKilled || node.Parent is not null) continue;
            if (node.HasDeadTarget())
            {
                node.Kill();
                continue;
            }

            if (node.IsPlaying) AdvanceGuarded(node, node.Clock == TweenClock.Real ? realSeconds : gameSeconds);
        }

        Compact();
    }

    // A custom getter or setter is the game's code: one that throws kills its tween, not the frame.
    private static void AdvanceGuarded(TweenNode node, float seconds)
    {
        try
        {
            node.Advance(seconds);
        }
        catch (Exception e)
        {
            EngineLog.Error($"Tween failed and was killed: {e}");
            node.Kill();
        }
    }

    /// <summary>Drops killed and nested nodes from the running list and pools the killed ones.</summary>
    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var node = _running[i];
            if (node.Parent is not null)
            {
                Targets.Unfile(node);
                continue;
            }

            if (node.IsKilled)
            {
                Targets.Unfile(node);
                Return(node);
                continue;
            }

            _running[kept++] = node;
        }

        _running.RemoveRange(kept, _running.Count - kept);
    }
}
