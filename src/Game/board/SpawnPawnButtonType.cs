namespace MergeArena.Game;

public enum SpawnPawnButtonType
{
    MEELE = 0,
    RANGED = 1,
}

/// <summary>The three looks of a buy button.</summary>
public enum SpawnPawnButtonState
{
    /// <summary>Affordable.</summary>
    NORMAL = 0,

    /// <summary>Not affordable.</summary>
    INACTIVE = 1,

    /// <summary>A rewarded video offers the unit.</summary>
    AD = 2,
}
