using Brimel.PersistenceStorage;

namespace MergeArena.Game;

/// <summary>
/// The prices of new units and the counters of units bought with money. A price depends only on
/// how many units of its type were bought: videos, gifts, merges and the backpack never raise it.
/// </summary>
public sealed class PurchaseMgr : SceneSingleton<PurchaseMgr>
{
    /// <summary>Price by the number of melee units already bought.</summary>
    public AnimationCurve MeleeCostCurve = AnimationCurve.Constant(0f, 1f, 0f);

    /// <summary>Price by the number of ranged units already bought.</summary>
    public AnimationCurve RangedCostCurve = AnimationCurve.Constant(0f, 1f, 0f);

    public readonly IntProperty MeleeBought = new("PurchaseMgrMeleeBought", 0);
    public readonly IntProperty RangedBought = new("PurchaseMgrRangedBought", 0);

    public int MeleeCost => Price(MeleeCostCurve, MeleeBought.Value);

    public int RangedCost => Price(RangedCostCurve, RangedBought.Value);

    public int CostOf(UnitType type) => type == UnitType.Ranged ? RangedCost : MeleeCost;

    public int TotalBoughtPPrefs() => MeleeBought.Value + RangedBought.Value;

    public void OnBuyMeleeClicked(bool free) => Buy(UnitType.Melee, free);

    public void OnBuyRangedClicked(bool free) => Buy(UnitType.Ranged, free);

    /// <summary>The curve at the bought count, truncated toward zero.</summary>
    public static int Price(AnimationCurve curve, int bought) => (int)curve.Evaluate(bought);

    // Places one level-0 unit; the counters are the buy button's to raise.
    private void Buy(UnitType type, bool free)
    {
        var board = UnitMgr.Instance;
        if (!board.IsAlive() || !board.IsSlotAvailable()) return;
        if (!free)
        {
            var price = CostOf(type);
            if (Storage.Money < price) return;
            Storage.Money -= price;
        }

        board.SpawnUnit(type, 0);
    }
}
