namespace MergeArena.Game;

/// <summary>One stored enemy of the current army: where it stands, its kind and its level.</summary>
public sealed class EnemySlot
{
    public int SlotIndex;
    public UnitType UnitType;
    public int Level;

    public EnemySlot(int slotIndex, UnitType unitType, int level)
    {
        SlotIndex = slotIndex;
        UnitType = unitType;
        Level = level;
    }

    public override string ToString() => $"({SlotIndex}, {UnitType}, {Level})";
}
