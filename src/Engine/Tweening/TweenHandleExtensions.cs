namespace MergeArena.Engine;

/// <summary>
/// Settings and control shared by <see cref="Tween"/> and <see cref="Sequence"/> handles. Settings that
/// shape the timeline (delay, loops) apply only before the tween starts; control of a tween nested in a
/// sequence goes through its sequence, so on a nested tween these calls do nothing.
/// </summary>
public static class TweenHandleExtensions
{
    public static T SetDelay<T>(this T handle, float seconds) where T : struct, ITweenHandle
    {
        Driven(handle)?.SetDelay(seconds);
        return handle;
    }

    /// <summary><paramref name="loops"/> plays in all; -1 loops forever.</summary>
    public static T SetLoops<T>(this T handle, int loops, LoopType type = LoopType.Restart) where T : struct, ITweenHandle
    {
        Driven(handle)?.SetLoops(loops, type);
        return handle;
    }

    /// <summary>The object the tween belongs to, for <see cref="Tweens.Kill"/> and <see cref="Tweens.Complete"/>; when it
    /// is a component, transform or scene object, the tween dies with it.</summary>
    public static T SetTarget<T>(this T handle, object target) where T : struct, ITweenHandle
    {
        if (handle.Node is { } node) node.Target = target;
        return handle;
    }

    public static T SetClock<T>(this T handle, TweenClock clock) where T : struct, ITweenHandle
    {
        if (Driven(handle) is { } node) node.Clock = clock;
        return handle;
    }

    /// <summary>Off keeps the tween alive (paused at its end) once it has played, so it can be restarted.</summary>
    public static T SetAutoKill<T>(this T handle, bool autoKill) where T : struct, ITweenHandle
    {
        if (Driven(handle) is { } node) node.AutoKill = autoKill;
        return handle;
    }

    public static T OnComplete<T>(this T handle, Action callback) where T : struct, ITweenHandle
    {
        if (handle.Node is { } node) node.Completed = callback;
        return handle;
    }

    /// <summary>
    /// Runs once when the tween or sequence dies, whichever way: killed (also with its target), or ended and
    /// auto-killed. Work that must happen however a timeline ends goes here, not in one of its callbacks.
    /// </summary>
    public static T OnKill<T>(this T handle, Action callback) where T : struct, ITweenHandle
    {
        if (Driven(handle) is { } node) node.Killed = callback;
        return handle;
    }

    /// <summary>Runs after every move of the tween.</summary>
    public static T OnUpdate<T>(this T handle, Action callback) where T : struct, ITweenHandle
    {
        if (handle.Node is { } node) node.Updated = callback;
        return handle;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T handle, Action callback) where T : struct, ITweenHandle
    {
        if (handle.Node is { } node) node.StepCompleted = callback;
        return handle;
    }

    public static T Pause<T>(this T handle) where T : struct, ITweenHandle
    {
        Driven(handle)?.Pause();
        return handle;
    }

    public static T Play<T>(this T handle) where T : struct, ITweenHandle
    {
        Driven(handle)?.Play();
        return handle;
    }

    /// <summary>Back to the start values, delay included, and plays; also a kept tween that has ended.</summary>
    public static T Restart<T>(this T handle) where T : struct, ITweenHandle
    {
        Driven(handle)?.Restart();
        return handle;
    }

    /// <summary>
    /// Stops the tween for good. Without <paramref name="complete"/> values stay where they are; with it
    /// every nested tween is put at its end value first, and no callback runs (not even those not reached yet).
    /// </summary>
    public static void Kill<T>(this T handle, bool complete = false) where T : struct, ITweenHandle
    {
        if (Driven(handle) is not { } node) return;
        if (complete) node.KillCompleted();
        else node.Kill();
    }

    /// <summary>
    /// Jumps to the end: every nested tween at its end value. <paramref name="withCallbacks"/> runs the callbacks
    /// not reached yet, in time order, and then OnComplete, before returning; without, they are skipped. Tweens the
    /// callbacks start run on their own. An endless tween ends at the end of its forward pass.
    /// </summary>
    public static void Complete<T>(this T handle, bool withCallbacks = true) where T : struct, ITweenHandle =>
        Driven(handle)?.Complete(withCallbacks);

    private static TweenNode? Driven<T>(T handle) where T : struct, ITweenHandle
    {
        var node = handle.Node;
        return node is { Parent: null } ? node : null;
    }
}
