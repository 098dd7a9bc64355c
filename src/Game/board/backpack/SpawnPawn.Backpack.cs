namespace MergeArena.Game;

/// <summary>A purchase that leaves the board full without a pair opens the backpack.</summary>
public sealed partial class SpawnPawn
{
    partial void OpenBackpack()
    {
        var backpack = BackpackMgr.Instance;
        if (backpack.IsAlive()) backpack.ToggleBackpack(true);
    }
}
