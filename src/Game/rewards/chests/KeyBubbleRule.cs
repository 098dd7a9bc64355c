using System.Globalization;

namespace MergeArena.Game;

/// <summary>
/// Which levels bring a key bubble. Tutorial and boss levels bring none; every other level from level 2
/// on brings at most one (a replay after a loss brings no second one), spaced so that a player who taps
/// every bubble holds three keys, and so opens the chest room, every N ordinary levels, N from the
/// stored switch "every_N_level_complete": with the default N = 3 every ordinary level brings one.
/// </summary>
public static class KeyBubbleRule
{
    public const int DEFAULT_LEVELS_PER_CHEST_ROOM = 3;
    public const int FIRST_LEVEL = 2;

    private const string Prefix = "every_";
    private const string Suffix = "_level_complete";

    public static bool BringsBubble(int levelTotal, bool alreadyShownOnThisLevel, string frequency)
    {
        if (alreadyShownOnThisLevel || levelTotal < FIRST_LEVEL || EnemyArmyRules.IsBossLevel(levelTotal)) return false;
        var n = LevelsPerChestRoom(frequency);
        var k = OrdinaryLevelsUpTo(levelTotal);
        // The k-th ordinary level brings a key when it completes another third of the N levels.
        return KeyPanel.KEY_SLOTS * (long)k / n > KeyPanel.KEY_SLOTS * (long)(k - 1) / n;
    }

    /// <summary>N of "every_N_level_complete"; anything else, or an N too small for one bubble a level, is the default (logged).</summary>
    public static int LevelsPerChestRoom(string frequency)
    {
        if (frequency.StartsWith(Prefix, StringComparison.Ordinal) && frequency.EndsWith(Suffix, StringComparison.Ordinal)
            && int.TryParse(frequency.AsSpan(Prefix.Length, frequency.Length - Prefix.Length - Suffix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            && n >= KeyPanel.KEY_SLOTS)
            return n;
        Logs.I("KeysChestroomFrequency \"" + frequency + "\" is not every_N_level_complete with N of at least " + KeyPanel.KEY_SLOTS
               + "; every " + DEFAULT_LEVELS_PER_CHEST_ROOM + " levels it is.");
        return DEFAULT_LEVELS_PER_CHEST_ROOM;
    }

    /// <summary>How many levels from <see cref="FIRST_LEVEL"/> to <paramref name="levelTotal"/> are not boss levels.</summary>
    private static int OrdinaryLevelsUpTo(int levelTotal)
    {
        var bosses = 0;
        for (var level = FIRST_LEVEL; level <= levelTotal; level++)
            if (EnemyArmyRules.IsBossLevel(level)) bosses++;
        return levelTotal - FIRST_LEVEL + 1 - bosses;
    }
}
