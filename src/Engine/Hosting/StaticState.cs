namespace MergeArena.Engine;

/// <summary>
/// Process-wide registry of resets for static state (singletons, static events, caches).
/// Every class that keeps static state registers its reset once; each new host runs them all,
/// so no host ever sees listeners or instances left behind by an earlier one.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> Resets = new();
    private static readonly object Gate = new();

    public static void Register(Action reset)
    {
        lock (Gate) Resets.Add(reset);
    }

    internal static void ResetAll()
    {
        Action[] resets;
        lock (Gate) resets = Resets.ToArray();
        foreach (var reset in resets) reset();
    }
}
