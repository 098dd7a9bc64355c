using System.Numerics;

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

    partial void ActivateSlot(int index)
    {
        var board = UnitMgr.Instance;
        if (board.IsAlive() && index < board.Slots.Count) board.Slots[index].SceneObject.SetActive(true);
    }

    partial void SlotScreenPoint(int index, ref Vector3 point)
    {
        var board = UnitMgr.Instance;
        var camera = Camera.Main;
        if (!board.IsAlive() || !camera.IsAlive() || index >= board.Slots.Count) return;
        var screen = camera.WorldToScreenPoint(board.Slots[index].Transform.Position);
        point = new Vector3(screen.X, screen.Y, 0f);
    }
}
