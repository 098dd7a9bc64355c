namespace MergeArena.Engine;

/// <summary>
/// A tween or a sequence as the runner keeps it: its clock, delay, loops and callbacks. Nodes are
/// pooled; the game reaches one only through a <see cref="Tween"/> or <see cref="Sequence"/> handle,
/// which stops reaching it the moment it is killed (<see cref="Generation"/> moves on).
/// </summary>
internal abstract class TweenNode
{
    private object? _target;
    private int _loop;
    private float _loopTime;
    private float _delayLeft;
    private int _loopLimit;

    protected TweenNode(TweenRunner runner) => Runner = runner;

    public TweenRunner Runner { get; }

    /// <summary>Moves on when the node is killed, so handles made before then are dead.</summary>
    public int Generation { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>The sequence that drives this node; null for a node the runner drives.</summary>
    public SequenceNode? Parent { get; set; }

    /// <summary>What <see cref="Tweens.Kill"/> and <see cref="Tweens.Complete"/> find the node by; the runner's index follows it.</summary>
    public object? Target
    {
        get => _target;
        set
        {
            if (ReferenceEquals(_target, value)) return;
            var filed = Filed;
            if (filed) Runner.Targets.Unfile(this);
            _target = value;
            if (filed) Runner.Targets.File(this);
        }
    }

    /// <summary>When the runner took the node on: it finds a target's nodes in this order.</summary>
    internal long Order { get; set; }

    /// <summary>Filed in the runner's index by target, from taking it on until it leaves the running list.</summary>
    internal bool Filed { get; set; }

    internal TweenNode? PreviousOfTarget { get; set; }

    internal TweenNode? NextOfTarget { get; set; }

    public TweenClock Clock { get; set; }

    public float Delay { get; private set; }

    /// <summary>Loops to play; -1 forever.</summary>
    public int Loops { get; private set; }

    public LoopType LoopType { get; private set; }

    public bool AutoKill { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Start values are captured: the node has begun to move.</summary>
    public bool Started { get; private set; }

    public Action? Completed { get; set; }

    public Action? Updated { get; set; }

    public Action? StepCompleted { get; set; }

    /// <summary>Runs once when the node dies, however it dies: killed, ended and auto-killed, or with its target.</summary>
    public Action? Killed { get; set; }

    /// <summary>Bumped by every move, restart and kill; a move checks it after each callback, so a
    /// callback that killed, restarted or completed this node ends the move that called it.</summary>
    protected int Version { get; private set; }

    /// <summary>Length of one loop in seconds.</summary>
    public abstract float Duration { get; }

    /// <summary>Length of all loops (one loop for an endless node).</summary>
    public float Span => Duration * Math.Max(Loops, 1);

    /// <summary>Seconds played since the start, over all loops, delay excluded.</summary>
    public float Time => _loop * Duration + _loopTime;

    /// <summary>Where the current loop stands: counts down on the backward passes of a yoyo.</summary>
    private float Position => LoopType == LoopType.Yoyo && (_loop & 1) == 1 ? Duration - _loopTime : _loopTime;

    /// <summary>Nothing has played yet: neither delay nor time has passed.</summary>
    public bool Untouched => !Started && _delayLeft == Delay;

    public void ResetForUse(object? target, bool autoplay)
    {
        IsKilled = false;
        Parent = null;
        Target = target;
        Clock = TweenClock.Game;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        AutoKill = true;
        IsPlaying = autoplay;
        IsComplete = false;
        Started = false;
        Completed = null;
        Updated = null;
        StepCompleted = null;
        Killed = null;
        _loop = 0;
        _loopTime = 0f;
        _delayLeft = 0f;
        _loopLimit = 1;
        Version++;
        ResetState();
    }

    /// <summary>Lets go of targets and callbacks while the node waits in its pool.</summary>
    public void Forget()
    {
        Target = null;
        Completed = null;
        Updated = null;
        StepCompleted = null;
        Killed = null;
        ResetState();
    }

    public void SetDelay(float seconds)
    {
        if (Started) return;
        Delay = Math.Max(0f, seconds);
        _delayLeft = Delay;
    }

    public void SetLoops(int loops, LoopType type)
    {
        if (Started) return;
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        _loopLimit = Loops;
        LoopType = type;
    }

    public void Pause() => IsPlaying = false;

    public void Play()
    {
        if (!IsKilled && !IsComplete) IsPlaying = true;
    }

    /// <summary>Back to the very start (values included), delay again, and play.</summary>
    public void Restart()
    {
        if (IsKilled) return;
        Version++;
        _delayLeft = Delay;
        _loop = 0;
        _loopTime = 0f;
        _loopLimit = Loops;
        IsComplete = false;
        if (Started) Rewind();
        IsPlaying = true;
    }

    /// <summary>One frame of a node the runner drives.</summary>
    public void Advance(float seconds)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= seconds;
            if (_delayLeft > 0f) return;
            seconds = -_delayLeft;
            _delayLeft = 0f;
        }

        if (MoveBy(seconds, callbacks: true)) EndReached(callbacks: true);
    }

    /// <summary>Jumps to the end. An endless node ends at the end of its current forward pass.</summary>
    public void Complete(bool callbacks)
    {
        if (IsKilled || IsComplete) return;
        if (MoveToEnd(callbacks)) EndReached(callbacks);
    }

    public void Kill()
    {
        if (IsKilled) return;
        IsKilled = true;
        IsPlaying = false;
        Generation++;
        Version++;
        var killed = Killed;
        Killed = null;
        Invoke(killed);
    }

    /// <summary>Puts the node at its end values, running no callbacks, and kills it.</summary>
    public void KillCompleted()
    {
        if (IsKilled) return;
        if (!IsComplete) MoveToEnd(callbacks: false);
        Kill();
    }

    /// <summary>Moves a nested node to <paramref name="time"/> of its own timeline, as its sequence asks.</summary>
    public void MoveTo(float time, bool callbacks)
    {
        if (Started && time < Time) Seek(time);
        else MoveBy(time - Time, callbacks);
    }

    /// <summary>Whether the target, or for a sequence any nested target, belongs to a destroyed object.</summary>
    public virtual bool HasDeadTarget() => IsDead(Target);

    protected static bool IsDead(object? target) => target switch
    {
        Component c => !c.IsAlive(),
        Transform t => !t.IsAlive(),
        SceneObject o => !o.IsAlive(),
        _ => false,
    };

    protected static void Invoke(Action? action)
    {
        if (action is null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            EngineLog.Error($"Tween callback failed: {e}");
        }
    }

    /// <summary>Clears what a subclass keeps between uses.</summary>
    protected abstract void ResetState();

    /// <summary>Reads the start values; runs once, when the node first moves.</summary>
    protected abstract void CaptureStart();

    /// <summary>Shows the node at <paramref name="position"/> (0..Duration) of a loop.</summary>
    protected abstract void Render(float position, bool callbacks);

    /// <summary>Shows the node at <paramref name="position"/> without running anything, going back if need be.</summary>
    protected abstract void RenderSilently(float position);

    /// <summary>A forward pass begins (every restart loop, every other yoyo loop).</summary>
    protected virtual void ForwardPassStarted() { }

    private void Rewind() => RenderSilently(0f);

    private void EndReached(bool callbacks)
    {
        var version = Version;
        IsPlaying = false;
        if (callbacks)
        {
            Invoke(Completed);
            if (Version != version || IsKilled) return;
        }

        if (AutoKill && Parent is null) Kill();
    }

    private bool MoveToEnd(bool callbacks)
    {
        _delayLeft = 0f;
        // An endless node stops at the end of its forward pass; on a yoyo's way back that is the next one.
        if (_loopLimit < 0) _loopLimit = _loop + (LoopType == LoopType.Yoyo && (_loop & 1) == 1 ? 2 : 1);
        return MoveBy(float.PositiveInfinity, callbacks);
    }

    /// <summary>Plays forward; true when this move reached the end and nothing it called moved the node meanwhile.</summary>
    private bool MoveBy(float seconds, bool callbacks)
    {
        if (IsComplete) return false;
        var version = ++Version;
        if (!Started)
        {
            Started = true;
            CaptureStart();
        }

        var duration = Duration;
        while (true)
        {
            var to = _loopTime + seconds;
            if (to < duration)
            {
                _loopTime = to;
                Render(Position, callbacks);
                break;
            }

            seconds = to - duration;
            _loopTime = duration;
            Render(Position, callbacks);
            if (Version != version) return false;
            if (callbacks)
            {
                Invoke(StepCompleted);
                if (Version != version) return false;
            }

            if (_loopLimit >= 0 && _loop + 1 >= _loopLimit)
            {
                IsComplete = true;
                break;
            }

            _loop++;
            _loopTime = 0f;
            if (LoopType == LoopType.Restart) Rewind();
            else if ((_loop & 1) == 0) ForwardPassStarted();

            // An endless loop of no length plays once per move rather than forever.
            if (duration <= 0f) break;
        }

        if (callbacks && Version == version)
        {
            Invoke(Updated);
            // A nested tween reports its end as its sequence passes it; a driven one does so in EndReached.
            if (IsComplete && Parent is not null && Version == version) Invoke(Completed);
        }

        return IsComplete && Version == version;
    }

    private void Seek(float time)
    {
        Version++;
        IsComplete = false;
        var duration = Duration;
        var loop = duration > 0f ? (int)(time / duration) : 0;
        var lastLoop = _loopLimit < 0 ? int.MaxValue : _loopLimit - 1;
        _loop = Math.Clamp(loop, 0, lastLoop);
        _loopTime = Math.Clamp(time - _loop * duration, 0f, duration);
        RenderSilently(Position);
    }
}
