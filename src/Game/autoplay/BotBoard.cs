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

    /// <summary>
    /// Top units (they merge no more), on the board and in the backpack, from which the bot buys one type at
    /// a time: beside them, two lines of levels 0 to 8 growing at once would outgrow the board and the backpack.
    /// </summary>
    private const int FocusFromTopUnits = 2;

    /// <summary>
    /// The affordable buy button to press: one whose new unit merges at once with a level-0 unit on the
    /// board, the cheaper of two; else the cheaper one. Once top units crowd the board only the
    /// <see cref="Focus"/> type is bought. None when no such button is on screen and affordable.
    /// </summary>
    public static SpawnPawn? ButtonToBuy(List<Slot> units)
    {
        var screen = UIMgr.Instance;
        if (!screen.IsAlive()) return null;
        var focus = Focus();
        SpawnPawn? best = null;
        foreach (var button in new[] { screen.spawnPawnMelee, screen.spawnPawnRanged })
        {
            if (!BotScreen.Shows(button) || button!.ButtonState != SpawnPawnButtonState.NORMAL) continue;
            if (focus is not null && TypeOf(button) != focus) continue;
            if (best is null || (Merges(button, units), -button.BuyCost).CompareTo((Merges(best, units), -best.BuyCost)) > 0) best = button;
        }

        return best;
    }

    /// <summary>
    /// Once top units crowd the board, the type to buy: the one whose line of mergeable units (board and
    /// backpack) is worth more, so it merges up into a top unit and leaves no pieces behind soonest; of two
    /// equal lines, the cheaper. None before that, when either type will do.
    /// </summary>
    public static UnitType? Focus()
    {
        var held = Held();
        if (held.Count(u => u.Level > DragDrop.MaxMergeLevel) < FocusFromTopUnits) return null;
        var (melee, ranged) = (LineWorth(held, UnitType.Melee), LineWorth(held, UnitType.Ranged));
        if (melee != ranged) return melee > ranged ? UnitType.Melee : UnitType.Ranged;
        var prices = PurchaseMgr.Instance;
        return !prices.IsAlive() || prices.MeleeCost <= prices.RangedCost ? UnitType.Melee : UnitType.Ranged;
    }

    /// <summary>What a type's mergeable units are worth in level-0 units.</summary>
    private static long LineWorth(List<(UnitType Type, int Level)> held, UnitType type) =>
        held.Where(u => u.Type == type && u.Level <= DragDrop.MaxMergeLevel).Sum(u => 1L << u.Level);

    /// <summary>Every unit the player holds: on the board, landing or standing, and in the backpack.</summary>
    private static List<(UnitType Type, int Level)> Held()
    {
        var held = new List<(UnitType, int)>();
        var board = UnitMgr.Instance;
        if (board.IsAlive())
            foreach (var slot in board.Slots)
                if (!slot.IsEmpty) held.Add((slot.OccupyingUnit!.UnitType, slot.OccupyingUnit.Level));
        var backpack = BackpackMgr.Instance;
        if (backpack.IsAlive())
            foreach (var entry in backpack.entries)
                if (entry.HoldsUnit) held.Add((entry.UnitType, entry.Level.Value));
        return held;
    }

    public static UnitType TypeOf(SpawnPawn button) => button.ButtonType == SpawnPawnButtonType.RANGED ? UnitType.Ranged : UnitType.Melee;

    /// <summary>
    /// What to put away when the board is full without a pair, so that the purchase or a stored unit finds
    /// room: the lowest unit, of the other type than the one bought first, top units last; but neither the
    /// one the purchase would merge with (a level-0 unit of its type) nor one that a stored unit would merge with.
    /// </summary>
    public static Slot? ToStore(List<Slot> units, UnitType buying)
    {
        Slot? best = null;
        foreach (var slot in units)
        {
            var unit = slot.OccupyingUnit!;
            if ((unit.Level == 0 && unit.UnitType == buying) || Stored(unit.UnitType, unit.Level)) continue;
            if (best is null || StoreOrder(unit, buying).CompareTo(StoreOrder(best.OccupyingUnit!, buying)) <= 0) best = slot;
        }

        return best;
    }

    private static (bool Top, bool Bought, int Level) StoreOrder(UnitController unit, UnitType buying) =>
        (unit.Level > DragDrop.MaxMergeLevel, unit.UnitType == buying, unit.Level);

    /// <summary>Whether storing a unit to make room now leads to a merge: the purchase, or a stored unit, has a partner on the board.</summary>
    public static bool RoomLeadsToMerge(List<Slot> units, UnitType buying) =>
        units.Any(s => s.OccupyingUnit!.Level == 0 && s.OccupyingUnit.UnitType == buying) || ToBringBack(units, anyUnit: false) is not null;

    /// <summary>Free backpack entries.</summary>
    public static int BackpackRoom()
    {
        var backpack = BackpackMgr.Instance;
        return backpack.IsAlive() ? backpack.entries.Count(e => !e.HoldsUnit) : 0;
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

    private static bool Merges(SpawnPawn button, List<Slot> units) => units.Any(s => s.OccupyingUnit!.Level == 0 && s.OccupyingUnit.UnitType == TypeOf(button));

    private static bool Stored(UnitType type, int level)
    {
        var backpack = BackpackMgr.Instance;
        return backpack.IsAlive() && backpack.entries.Any(e => e.HoldsUnit && e.UnitType == type && e.Level.Value == level && level <= DragDrop.MaxMergeLevel);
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

    /// <summary>
    /// Standing on its slot: a new unit drops in from 5 units above; one that landed may rest a little
    /// off its slot's height, never beside it.
    /// </summary>
    private static bool Settled(Slot slot)
    {
        var offset = slot.OccupyingUnit!.Transform.Position - slot.Transform.Position;
        return MathF.Abs(offset.Y) < 0.5f && offset.X * offset.X + offset.Z * offset.Z < 0.01f;
    }
}
