namespace MergeArena.Game;

/// <summary>While the backpack is open, a touched unit goes into it instead of being picked up.</summary>
public sealed partial class DragDrop
{
    static partial void CheckBackpackOpen(ref bool open)
    {
        var backpack = BackpackMgr.Instance;
        open = backpack.IsAlive() && backpack.BackpackOpened();
    }

    static partial void StoreInBackpack(UnitController unit)
    {
        var backpack = BackpackMgr.Instance;
        if (backpack.IsAlive()) backpack.SaveNewEntry(unit);
    }

    static partial void ToggleBackpackIcon(UnitController unit, bool show) => unit.ToggleBackpackIcon(show);
}
