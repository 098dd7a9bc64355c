namespace MergeArena.Game;

/// <summary>The twin pool for menu objects: copies are parked under the pool's own node.</summary>
public sealed class MenuPool : ObjectPool<MenuPool>
{
    /// <summary>The template folder of the menu's pooled objects.</summary>
    public const string DEFAULT_DIR = "Pool/Menu";

    public static string TARGET_DIR = DEFAULT_DIR;

    static MenuPool() => StaticState.Register(() => TARGET_DIR = DEFAULT_DIR);

    protected override string Folder => TARGET_DIR;

    protected override bool RegistersEmptyEntries => true;

    protected override bool EntryDeactivates(PoolableObject template) => true;

    protected override void Park(PoolObject copy)
    {
        copy.gob.Transform.SetParent(Transform, worldPositionStays: true);
        copy.gob.SetActive(false);
    }

    protected override void HandOut(PoolObject copy)
    {
        copy.gob.SetActive(true);
        copy.gob.Transform.SetParent(null, worldPositionStays: true);
    }
}
