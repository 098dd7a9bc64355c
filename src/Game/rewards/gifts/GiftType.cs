namespace MergeArena.Game;

/// <summary>What a cell of the everyday-gift calendar holds.</summary>
public enum GiftType
{
    GEMS = 0,
    SKIN = 1,

    /// <summary>Money worth a number of melee units at their price of the moment, so it keeps its worth as prices grow.</summary>
    MONEY = 2,
}
