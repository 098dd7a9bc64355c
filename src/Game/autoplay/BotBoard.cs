using System.Numerics;

namespace MergeArena.Game;

/// <summary>The bot's reading of the board: which pair to merge, what to buy, what to put away.</summary>
internal static class BotBoard
{
    /// <summary>The slots a player can reach now (the tutorial switches some off) holding a unit that stands still in them.</summary>
    public static List<Slot> ReachableUnits()
    {
        var units = new List<Slot>();
        var board = UnitMgr.Instance;
        if (!board.IsAlive()) return units;
        foreach (var slot in board.Slots)
            if (!slot.IsEmpty && slot.SceneObject.ActiveInHierarchy && !slot.OccupyingUnit!.IsDead && Settled(slot)) units.Add(slot);
        return units;
    }

    /// <summary>Every slot holds a unit, whether or not it is still landing.</summary>
    public static bool Full()
    {
        var board = UnitMgr.Instance;
        return board.IsAlive() && !board.IsSlotAvailable();
    }

    /// <summary>Some unit is still landing in its slot (a new one drops in from above).</summary>
    public static bool Landing()
    {
        var board = UnitMgr.Instance;
        if (!board.IsAlive()) return false;
        foreach (var slot in board.Slots)
            if (!slot.IsEmpty && !Settled(slot)) return true;
        return false;
    }

    /// <summary>The lowest equal pair that may merge: the later slot is dropped on the earlier one.</summary>
    public static (Slot From, Slot To)? Pair(List<Slot> units)
    {
        (Slot, Slot)? best = null;
        for (var a = 0; a < units.Count; a++)
        for (var b = a + 1; b < units.Count; b++)
        {
            var ua = units[a].OccupyingUnit!;
            if (!DragDrop.CanMerge(ua, units[b].OccupyingUnit!)) continue;
            if (best is null || ua.Level < best.Value.Item2.OccupyingUnit!.Level) best = (units[b], units[a]);
        }

        return best;
    }

    /// <summary>The cheaper of the buy buttons on screen; of equal prices the melee one.</summary>
    public static SpawnPawn? CheaperButton()
    {
        var screen = UIMgr.Instance;
        if (!screen.IsAlive()) return null;
        SpawnPawn? best = null;
        foreach (var button in new[] { screen.spawnPawnMelee, screen.spawnPawnRanged })
            if (BotScreen.Shows(button) && (best is null || button!.BuyCost < best.BuyCost)) best = button;
        return best;
    }

    /// <summary>
    /// What to put away when the board is full without a pair: the lowest unit, but not the one the next
    /// purchase would merge with (a level-0 unit of the type about to be bought).
    /// </summary>
    public static Slot? ToStore(List<Slot> units, UnitType buying)
    {
        Slot? best = null;
        foreach (var slot in units)
        {
            var unit = slot.OccupyingUnit!;
            if (unit.Level == 0 && unit.UnitType == buying) continue;
            if (best is null || unit.Level <= best.OccupyingUnit!.Level) best = slot;
        }

        return best;
    }

    /// <summary>A stored unit that has an equal on the board to merge with; with none, when <paramref name="anyUnit"/>, the strongest stored one.</summary>
    public static BackpackEntry? ToBringBack(List<Slot> units, bool anyUnit)
    {
        var backpack = BackpackMgr.Instance;
        if (!backpack.IsAlive()) return null;
        BackpackEntry? strongest = null;
        foreach (var entry in backpack.entries)
        {
            if (!entry.HoldsUnit) continue;
            foreach (var slot in units)
                if (slot.OccupyingUnit!.UnitType == entry.UnitType && slot.OccupyingUnit.Level == entry.Level.Value && entry.Level.Value <= DragDrop.MaxMergeLevel)
                    return entry;
            if (strongest is null || entry.Level.Value > strongest.Level.Value) strongest = entry;
        }

        return anyUnit ? strongest : null;
    }

    public static bool BackpackHasRoom()
    {
        var backpack = BackpackMgr.Instance;
        if (!backpack.IsAlive()) return false;
        foreach (var entry in backpack.entries)
            if (!entry.HoldsUnit) return true;
        return false;
    }

    /// <summary>A number that changes whenever a move has done something: the board, the backpack, the money.</summary>
    public static long Signature()
    {
        var hash = new HashCode();
        hash.Add(Storage.Money);
        var board = UnitMgr.Instance;
        if (board.IsAlive())
            foreach (var slot in board.Slots)
                hash.Add(slot.IsEmpty ? -1 : (int)slot.OccupyingUnit!.UnitType * 100 + slot.OccupyingUnit.Level);
        var backpack = BackpackMgr.Instance;
        if (backpack.IsAlive())
        {
            hash.Add(backpack.BackpackOpened());
            foreach (var entry in backpack.entries) hash.Add(entry.HoldsUnit);
        }

        return hash.ToHashCode();
    }

    private static bool Settled(Slot slot) => Vector3.DistanceSquared(slot.OccupyingUnit!.Transform.Position, slot.Transform.Position) < 0.01f;
}
