namespace MergeArena.Game;

/// <summary>Everything the backpack says to the player, in one place.</summary>
public static class BackpackTexts
{
    public const string HINT = "Tap a unit to store it";
    public const string LAST_UNIT = "You can't hide your last unit";
    public const string BACKPACK_FULL = "Your backpack is full";
    public const string BOARD_FULL = "Board is full!";

    /// <summary>Put before the level the player sees (index + 1).</summary>
    public const string LEVEL_PREFIX = "Level ";
}
