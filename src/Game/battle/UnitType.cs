namespace MergeArena.Game;

/// <summary>The kind of a unit.</summary>
public enum UnitType
{
    Melee = 0,
    Ranged = 1,
}
