/*
 * Fills in a unit's upgrade level; without a live upgrade manager the caller's value stands.
 */
namespace MergeArena.Game;

public sealed partial class UnitController
{
    static partial void ReadUpgradeLevel(int level, UnitType type, ref float upgradeLevel)
    {
        var upgrades = UpgradeMgr.Instance;
        if (upgrades.IsAlive()) upgradeLevel = upgrades.GetUpgradeLevel(level, type);
    }
}
