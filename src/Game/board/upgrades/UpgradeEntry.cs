namespace MergeArena.Game;

/// <summary>One unit kind (type and level) and how often it has been upgraded.</summary>
public sealed class UpgradeEntry
{
    /// <summary>The entry's position in the upgrade list; its store keys are addressed by it.</summary>
    public int Id;
    public UnitType UnitType;
    public int UnitLevel;
    public int UpgradeLevel;

    public override string ToString() => $"#{Id} {UnitType} {UnitLevel}: {UpgradeLevel}";
}
