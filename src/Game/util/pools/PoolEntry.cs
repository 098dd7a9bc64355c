namespace MergeArena.Game;

/// <summary>One template known to a pool.</summary>
public sealed class PoolEntry
{
    public required Template template;
    public required string templateName;
    public int preloadCount;
    public int uniqueID;
    public bool deactivation = true;
}
