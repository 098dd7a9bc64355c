/*
 * Links the main screen to the backpack through two partial hooks, which ask the manager for its
 * current state at each call.
 */
namespace MergeArena.Game;

/// <summary>The main screen's backpack button.</summary>
public sealed partial class UIMgr
{
    partial void ToggleBackpack()
    {
        var backpack = BackpackMgr.Instance;
        if (backpack.IsAlive()) backpack.ToggleBackpack(!backpack.BackpackOpened());
    }

    partial void CheckBackpackInUse(ref bool inUse)
    {
        var backpack = BackpackMgr.Instance;
        // A closed backpack still counts while it holds units; without a live manager the answer
        // is false.
        inUse = backpack.IsAlive() && (backpack.BackpackOpened() || backpack.HoldsUnits());
    }
}
