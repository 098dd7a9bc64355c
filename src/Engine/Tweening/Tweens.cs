namespace MergeArena.Engine;

/// <summary>The control surface of the current host's tweens.</summary>
public static class Tweens
{
    /// <summary>The ease of tweens that name none; set it before making them.</summary>
    public static Ease DefaultEase
    {
        get => TweenRunner.Current.DefaultEase;
        set => TweenRunner.Current.DefaultEase = value;
    }

    /// <summary>Tweens and sequences running on their own (nested ones not counted).</summary>
    public static int RunningCount => TweenRunner.Current.RunningCount;

    /// <summary>A new, empty sequence; it plays as soon as frames run unless paused.</summary>
    public static Sequence Sequence() => new(TweenRunner.Current.RentSequence());

    /// <summary>
    /// Kills every tween whose target is <paramref name="target"/> (for a scene object, also those of its
    /// transform); see <see cref="TweenHandleExtensions.Kill{T}"/>. Tweens nested in a sequence answer to the sequence's
    /// target only. Returns how many.
    /// </summary>
    public static int Kill(object target, bool complete = false) => TweenRunner.Current.Kill(target, complete);

    /// <summary>Completes every tween whose target is <paramref name="target"/>, as <see cref="Kill"/> picks them; see
    /// <see cref="TweenHandleExtensions.Complete{T}"/>. Returns how many.</summary>
    public static int Complete(object target, bool withCallbacks = true) => TweenRunner.Current.Complete(target, withCallbacks);

    /// <summary>Kills every tween and sequence, leaving values where they are.</summary>
    public static void KillAll() => TweenRunner.Current.KillAll();

    /// <summary>Pools this many tweens and sequences now, so making them later does not allocate.</summary>
    public static void SetCapacity(int tweens, int sequences) => TweenRunner.Current.SetCapacity(tweens, sequences);
}
