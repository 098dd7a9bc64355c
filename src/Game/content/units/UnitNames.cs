namespace MergeArena.Game;

/// <summary>Display names and icon names of the units, by kind and level.</summary>
public static class UnitNames
{
    public static GameText Name(UnitType type, int level) => (type == UnitType.Melee ? GameTexts.DragonNames : GameTexts.ArcherNames)[level];

    public static GameText Surname(UnitType type) => type == UnitType.Melee ? GameTexts.DragonSurname : GameTexts.ArcherSurname;

    /// <summary>The portrait the sprite painter draws: "unit_melee_3", "unit_ranged_3".</summary>
    public static string Sprite(UnitType type, int level) => (type == UnitType.Melee ? "unit_melee_" : "unit_ranged_") + level;
}
