namespace MergeArena.Game;

/// <summary>The pool of in-game effects: hit sparks, death puffs, money labels, slashes, fire bombs.</summary>
public sealed class GamePool : ObjectPool<GamePool>
{
    /// <summary>The template folder of the game's pooled effects.</summary>
    public const string DEFAULT_DIR = "Pool/Game";

    public static string TARGET_DIR = DEFAULT_DIR;

    static GamePool() => StaticState.Register(() => TARGET_DIR = DEFAULT_DIR);

    protected override string Folder => TARGET_DIR;

    protected override bool RegistersEmptyEntries => false;

    protected override bool EntryDeactivates(PoolableObject template) => template.poolDeactivation;

    protected override void Park(PoolObject copy)
    {
        if (copy.deactivation) copy.gob.SetActive(false);
        else MoveAway(copy);
    }

    protected override void HandOut(PoolObject copy)
    {
        if (copy.deactivation) copy.gob.SetActive(true);
    }

    protected override void AfterCreate(PoolObject copy)
    {
        if (!copy.deactivation) copy.gob.SetActive(true);
    }
}
