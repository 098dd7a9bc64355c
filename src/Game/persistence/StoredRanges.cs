namespace MergeArena.Game;

/// <summary>
/// The valid range of every stored counter and index the game reads. A save edited by hand, written
/// by a broken version or damaged on disk can hold anything; a level of -5 or int.MaxValue would send
/// the scenery's theme index negative, leave the board empty and a battle with no units running for
/// ever. <see cref="BringIntoRange"/> runs when the main scene is built, before any manager reads them.
/// </summary>
public static class StoredRanges
{
    /// <summary>Far beyond any played level, and low enough that no rule of a level overflows (the enemy budget is 7 L).</summary>
    public const int MaxLevel = 1_000_000;

    /// <summary>Counters that only grow by one at a time stop well before they could overflow.</summary>
    public const int MaxCount = 1_000_000_000;

    private const int UnitTypes = 2;
    private const int TopBoardLevel = UpgradeList.Levels - 1;
    private const int BoardSlots = BoardLayout.Columns * BoardLayout.Rows;
    private const int LastHelmetSkin = Storage.HELMET_SKIN_COUNT - 1;

    /// <summary>Key (or per-index prefix with its count of indexes), and the range of its integer.</summary>
    private static readonly (string Key, int Indexes, int Min, int Max)[] Ranges =
    {
        ("levelTotal", 0, 1, MaxLevel),
        ("levelIndex", 0, 0, MaxLevel - 1),
        ("LevelAttempts", 0, 0, MaxCount),
        ("BossIndex", 0, 0, MaxCount),
        ("enemyColorIndex", 0, 0, MaxCount),
        ("Keys", 0, 0, 3),
        ("SkinSelectedHelmet", 0, 0, LastHelmetSkin),
        ("EveryDayGift_DayNumber", 0, 0, MaxCount),
        ("EveryDayGift_UnlockedGifts", 0, 0, GiftCalendar.GIFT_COUNT),
        ("EveryDayGift_PreviousDayClaimed", 0, -1, 31),
        ("RateUsPreviousShowDay", 0, -1, 31),
        ("ExtraHealthBoosterRemainingRounds", 0, 0, MaxCount),
        ("rewardedAdsWatched", 0, 0, MaxCount),
        ("rewardedAdsClicked", 0, 0, MaxCount),
        ("InterstitialAdFrequency", 0, 0, MaxCount),
        ("UnitMgrHighestMeleeLevel", 0, 0, TopBoardLevel),
        ("UnitMgrHighestRangedLevel", 0, 0, TopBoardLevel),
        ("PurchaseMgrMeleeBought", 0, 0, MaxCount),
        ("PurchaseMgrRangedBought", 0, 0, MaxCount),
        ("SlotUnitType", BoardSlots, 0, UnitTypes - 1),
        ("SlotUnitLevel", BoardSlots, 0, TopBoardLevel),
        ("EnemyMgrEnemySlotsCount", 0, 0, BattleContent.SpawnPointCount),
        ("UpgradeMgrUnitType", 2 * UpgradeList.Levels, 0, UnitTypes - 1),
        ("UpgradeMgrUnitLevel", 2 * UpgradeList.Levels, 0, TopBoardLevel),
        ("UpgradeMgrUpgradeLevel", 2 * UpgradeList.Levels, 0, MaxCount),
    };

    /// <summary>The keys this table watches over, every index spelled out.</summary>
    public static IEnumerable<(string Key, int Min, int Max)> Keys()
    {
        foreach (var (key, indexes, min, max) in Ranges)
        {
            if (indexes == 0) yield return (key, min, max);
            for (var i = 0; i < indexes; i++) yield return (key + i.ToString(System.Globalization.CultureInfo.InvariantCulture), min, max);
        }
    }

    /// <summary>
    /// Writes every stored value outside its range back to the nearest end of it, and one of another
    /// kind back to the low end (each counter's default), with one log line each.
    /// </summary>
    public static void BringIntoRange(ISettingsStore store)
    {
        foreach (var (key, min, max) in Keys())
        {
            if (!store.HasKey(key)) continue;
            var value = store.GetInt(key, int.MinValue);
            if (value == int.MinValue && store.GetInt(key, int.MaxValue) == int.MaxValue)
            {
                store.SetInt(key, min);
                Logs.W($"Stored {key} is not a whole number; it is {min} now.");
                continue;
            }

            if (value >= min && value <= max) continue;
            var inRange = Math.Clamp(value, min, max);
            store.SetInt(key, inRange);
            Logs.W($"Stored {key} was {value}, outside {min} to {max}; it is {inRange} now.");
        }
    }
}
