namespace MergeArena.Game;

/// <summary>Display names and icon names of the units, by kind and level.</summary>
public static class UnitNames
{
    private static readonly string[] Dragons =
        { "Sparky", "Cinder", "Blaze", "Scorch", "Ember", "Inferno", "Magma", "Pyre", "Wyrm", "Elder", "Ancient" };

    private static readonly string[] Archers =
        { "Recruit", "Scout", "Hunter", "Ranger", "Tracker", "Sharpshooter", "Marksman", "Sniper", "Warden", "Sentinel", "Legend" };

    public static string Name(UnitType type, int level) => (type == UnitType.Melee ? Dragons : Archers)[level];

    public static string Surname(UnitType type) => type == UnitType.Melee ? "Dragon" : "Archer";

    /// <summary>The portrait the sprite painter draws: "unit_melee_3", "unit_ranged_3".</summary>
    public static string Sprite(UnitType type, int level) => (type == UnitType.Melee ? "unit_melee_" : "unit_ranged_") + level;
}
