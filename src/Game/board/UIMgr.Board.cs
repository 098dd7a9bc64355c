namespace MergeArena.Game;

/// <summary>The main screen's links to the board: its buy buttons and the board's slots.</summary>
public sealed partial class UIMgr
{
    /// <summary>Give the current buy cost of a unit of each type.</summary>
    public SpawnPawn? spawnPawnMelee;
    public SpawnPawn? spawnPawnRanged;

    private SpawnPawn? BuyButton(int index) => (index == 0 ? spawnPawnMelee : spawnPawnRanged).OrNone();

    partial void GetBuyCost(int index, ref long cost)
    {
        var button = BuyButton(index);
        if (button is not null) cost = button.BuyCost;
    }

    partial void RefreshBuyButtonCost(int index) => BuyButton(index)?.UpdateCost();

    partial void SetAllSlotsActive(bool active)
    {
        var board = UnitMgr.Instance;
        if (!board.IsAlive()) return;
        foreach (var slot in board.Slots) slot.SceneObject.SetActive(active);
    }

    partial void ShowOnlyFirstSlots(int count)
    {
        var board = UnitMgr.Instance;
        if (!board.IsAlive()) return;
        for (var i = 0; i < board.Slots.Count; i++) board.Slots[i].SceneObject.SetActive(i < count);
    }
}
