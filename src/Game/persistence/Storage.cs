using Brimel.PersistenceStorage;

namespace MergeArena.Game;

/// <summary>
/// The catalogue of the game's persisted state. The properties are made once per process and hold
/// no values: every access reads or writes the running host's store. The change events are cleared
/// when a new host starts.
/// </summary>
public static class Storage
{
    /// <summary>Diamond price of a helmet skin on the shop's first page.</summary>
    public const int SKIN_COST_NORMAL = 1000;

    /// <summary>Diamond price of a helmet skin on every other shop page.</summary>
    public const int SKIN_COST_EPIC = 2500;

    /// <summary>The helmet-skin table: ids 0 to 23, the shop's three pages (0 to 8, 9 to 18, 19 to 23).</summary>
    public const int HELMET_SKIN_COUNT = 24;

    /// <summary>The chests and the timed gift draw their skin prizes from ids 0 to 14; the rest only the shop and the calendar give.</summary>
    public const int PRIZE_SKIN_COUNT = 15;

    public static readonly IntProperty BossIndex = new("BossIndex", 0);
    public static readonly DateTimeProperty PreviousAppCameBackTime = new("PreviousAppCameBackTime", default);

    /// <summary>When the game was last left (it lost the focus, went to the background or quit); never in older saves.</summary>
    public static readonly DateTimeProperty AppLeftTime = new("AppLeftTime", default);
    public static readonly IntProperty RateUsPreviousShowDay = new("RateUsPreviousShowDay", -1);
    public static readonly BoolProperty RateUsCompleted = new("RateUsCompleted", false);
    public static readonly BoolProperty AB_FlyingDragonEnabled = new("AB_FlyingDragonEnabled", false);
    public static readonly BoolProperty SoundEnabled = new("sound_enabled", true);
    public static readonly BoolProperty VibrationEnabled = new("vibration_enabled", true);
    /// <summary>The player's language ("en", "zh"); empty until the player picks one, so the system's applies.</summary>
    public static readonly StringProperty Language = new("language", "");
    public static readonly IntProperty EveryDayGift_DayNumber = new("EveryDayGift_DayNumber", 0);
    public static readonly IntProperty EveryDayGift_PreviousDayClaimed = new("EveryDayGift_PreviousDayClaimed", -1);
    public static readonly IntProperty EveryDayGift_UnlockedGifts = new("EveryDayGift_UnlockedGifts", 0);

    /// <summary>When the everyday-gift calendar last counted a day: a clock moved back before it counts no new day. Never in older saves.</summary>
    public static readonly DateTimeProperty EveryDayGift_PreviousDayDate = new("EveryDayGift_PreviousDayDate", default);
    public static readonly BoolProperty DailyTimerGiftAlreadyPresented = new("DailyTimerGiftAlreadyPresented", false);
    public static readonly BoolProperty DailyTimerGiftFirstInitialize = new("DailyTimerGiftFirstInitialize", true);
    public static readonly DateTimeProperty NextGiftUnlockTime = new("NextGiftUnlockTime", default);
    public static readonly IntProperty LevelIndex = new("levelIndex", 0);
    public static readonly IntProperty LevelTotal = new("levelTotal", 1);
    public static readonly IntProperty LevelAttempts = new("LevelAttempts", 0);
    public static readonly IntProperty InterstitialAdFrequency = new("InterstitialAdFrequency", 1);
    private static readonly LongProperty _Money = new("money", 2);
    public static readonly LongProperty Diamonds = new("diamonds", 0);
    public static readonly BoolProperty ExtraHealthBoosterActive = new("ExtraHealthBoosterActive", false);
    public static readonly IntProperty ExtraHealthBoosterRemainingRounds = new("ExtraHealthBoosterRemainingRounds", 0);
    private static readonly IntProperty _Keys = new("Keys", 0);
    public static readonly StringProperty KeysChestroomFrequency = new("KeysChestroomFrequency", "every_3_level_complete");
    public static readonly BoolProperty KeyBubbleAlreadyShownOnThisLevel = new("KeyBubbleAlreadyShownOnThisLevel", false);
    public static readonly BoolProperty FirstKeyBubble = new("FirstKeyBubble", true);
    public static readonly DateTimeProperty PreviousExtraGemsUsedTime = new("PreviousExtraGemsUsedTime", default);
    public static readonly IntProperty RewardedAdsWatched = new("rewardedAdsWatched", 0);
    public static readonly IntProperty RewardedAdsClicked = new("rewardedAdsClicked", 0);
    public static readonly IntProperty EnemyColorIndex = new("enemyColorIndex", 0);
    public static readonly DynamicBoolProperty<int> SkinUnlockedHelmet = new("SkinUnlockedHelmet", false);
    private static readonly IntProperty _SkinSelectedHelmet = new("SkinSelectedHelmet", 0);

    static Storage() => StaticState.Register(ClearListeners);

    private static readonly ActionListeners _storageMoneyChangedListeners = new();

    /// <summary>Raised after every write of <see cref="Money"/>, once the new balance is stored.</summary>
    public static event Action? OnStorageMoneyChanged
    {
        add => _storageMoneyChangedListeners.Add(value);
        remove => _storageMoneyChangedListeners.Remove(value);
    }

    private static readonly ActionListeners _keysChangedListeners = new();

    /// <summary>Raised after every write of <see cref="Keys"/>, once the new count is stored.</summary>
    public static event Action? OnKeysChanged
    {
        add => _keysChangedListeners.Add(value);
        remove => _keysChangedListeners.Remove(value);
    }

    private static readonly ActionListeners _selectedSkinHelmetChangedListeners = new();

    /// <summary>Raised after every write of <see cref="SkinSelectedHelmet"/>, once the new id is stored.</summary>
    public static event Action? OnSelectedSkinHelmetChanged
    {
        add => _selectedSkinHelmetChangedListeners.Add(value);
        remove => _selectedSkinHelmetChangedListeners.Remove(value);
    }

    /// <summary>The money balance, never below 0 (spenders check the balance first). Earnings go through <see cref="AddMoney"/>.</summary>
    public static long Money
    {
        get => _Money.Value;
        set
        {
            _Money.Value = Math.Max(0L, value);
            _storageMoneyChangedListeners.Raise();
        }
    }

    /// <summary>Adds earnings to the balance; a balance at the largest amount stays there.</summary>
    public static void AddMoney(long amount) => Money = MoneyMath.Add(Money, amount);

    /// <summary>The chest keys held.</summary>
    public static int Keys
    {
        get => _Keys.Value;
        set
        {
            _Keys.Value = value;
            _keysChangedListeners.Raise();
        }
    }

    /// <summary>The id of the helmet skin the player's units wear.</summary>
    public static int SkinSelectedHelmet
    {
        get => _SkinSelectedHelmet.Value;
        set
        {
            _SkinSelectedHelmet.Value = value;
            _selectedSkinHelmetChangedListeners.Raise();
        }
    }

    /// <summary>Rewarded videos are offered from the sixth finished battle on.</summary>
    public static bool MeetsRewardedAdsRequirements() => LevelAttempts.Value > 4;

    public static void UpdateAppCameBackTime() => PreviousAppCameBackTime.Value = DeviceClock.Now();

    /// <summary>A uniformly drawn helmet skin the player does not own yet, or null when every skin is owned. Unlocks nothing.</summary>
    public static SkinResult? GetRandomSkinToUnlock()
    {
        var locked = new List<int>(PRIZE_SKIN_COUNT);
        for (var id = 0; id < PRIZE_SKIN_COUNT; id++)
            if (!SkinUnlockedHelmet[id]) locked.Add(id);
        return locked.Count == 0 ? null : RollPlate(locked);
    }

    /// <summary>Whether <paramref name="id"/> is in the helmet-skin table.</summary>
    public static bool IsHelmetSkin(int id) => id is >= 0 and < HELMET_SKIN_COUNT;

    /// <summary>
    /// Hands a skin out: stored as owned and put on (raising <see cref="OnSelectedSkinHelmetChanged"/>).
    /// An id outside the table is ignored with a log line; returns whether the skin was given.
    /// </summary>
    public static bool GiveHelmetSkin(int id)
    {
        if (!IsHelmetSkin(id))
        {
            Logs.I("Helmet skin " + id + " is not in the skin table (0 to " + (HELMET_SKIN_COUNT - 1) + "); ignored.");
            return false;
        }

        SkinUnlockedHelmet[id] = true;
        SkinSelectedHelmet = id;
        return true;
    }

    /// <summary>
    /// A save that puts on a helmet the player does not own (edited by hand, or damaged) wears the
    /// default helmet instead, with a log line.
    /// </summary>
    public static void WearOwnedHelmet()
    {
        var selected = SkinSelectedHelmet;
        if (SkinUnlockedHelmet[selected]) return;
        Logs.W("Stored helmet skin " + selected + " is not owned; the default helmet is worn.");
        SkinSelectedHelmet = 0;
    }

    /// <summary>One id drawn uniformly from a non-empty list.</summary>
    public static SkinResult RollPlate(IReadOnlyList<int> ids) => new() { id = ids[Rng.Range(0, ids.Count)] };

    private static void ClearListeners()
    {
        _storageMoneyChangedListeners.Clear();
        _keysChangedListeners.Clear();
        _selectedSkinHelmetChangedListeners.Clear();
    }

    /// <summary>The result of a skin draw.</summary>
    public sealed class SkinResult
    {
        public int id;
    }
}
