/*
 * Exercises the static Storage catalogue: its defaults, the keys it writes, the events it raises
 * and the helmet skin rules. Storage works on the store of the game that was started last, so each
 * test starts a TestGame before using it and checks the outcome through Storage, the raw store or
 * the game's log. Clock and random seed are set where a result depends on them, which keeps the
 * tests repeatable.
 */
namespace MergeArena.Game.Tests.persistence;

public sealed class StorageTests
{
    [Fact]
    public void An_empty_store_reads_every_default_and_reading_writes_nothing()
    {
        using var game = TestGame.Start();
        // The values are boxed, so Equals compares the type as well as the number: Money and
        // Diamonds need 2L and 0L, because a boxed int 2 does not equal a boxed long 2. Every
        // property is read while this array is built, before the check that the store stayed
        // empty.
        var cases = new (string Name, object Actual, object Expected)[]
        {
            ("LevelTotal", Storage.LevelTotal.Value, 1),
            ("LevelIndex", Storage.LevelIndex.Value, 0),
            ("LevelAttempts", Storage.LevelAttempts.Value, 0),
            ("Money", Storage.Money, 2L),
            ("Diamonds", Storage.Diamonds.Value, 0L),
            ("Keys", Storage.Keys, 0),
            ("SoundEnabled", Storage.SoundEnabled.Value, true),
            ("VibrationEnabled", Storage.VibrationEnabled.Value, true),
            ("RateUsPreviousShowDay", Storage.RateUsPreviousShowDay.Value, -1),
            ("RateUsCompleted", Storage.RateUsCompleted.Value, false),
            ("KeysChestroomFrequency", Storage.KeysChestroomFrequency.Value, "every_3_level_complete"),
            ("InterstitialAdFrequency", Storage.InterstitialAdFrequency.Value, 1),
            ("EveryDayGift_PreviousDayClaimed", Storage.EveryDayGift_PreviousDayClaimed.Value, -1),
            ("DailyTimerGiftFirstInitialize", Storage.DailyTimerGiftFirstInitialize.Value, true),
            ("FirstKeyBubble", Storage.FirstKeyBubble.Value, true),
            ("AB_FlyingDragonEnabled", Storage.AB_FlyingDragonEnabled.Value, false),
            ("NextGiftUnlockTime", Storage.NextGiftUnlockTime.Value, default(DateTime)),
            ("PreviousAppCameBackTime", Storage.PreviousAppCameBackTime.Value, default(DateTime)),
            ("SkinSelectedHelmet", Storage.SkinSelectedHelmet, 0),
            ("SkinUnlockedHelmet[0]", Storage.SkinUnlockedHelmet[0], false),
        };

        // Assert.All runs through every case before failing, so one run names all the defaults
        // that are off.
        Assert.All(cases, c => Assert.True(Equals(c.Actual, c.Expected), $"{c.Name} read {c.Actual}, expected {c.Expected}"));
        Assert.Empty(((InMemorySettingsStore)game.Store).Values);
    }

    /// <summary>
    /// The key spellings follow no single pattern, and a save holds them literally. Changing one
    /// here and in the catalogue would make existing saves read the default for that setting.
    /// </summary>
    [Fact]
    public void The_catalogue_uses_the_games_fixed_keys()
    {
        using var game = TestGame.Start();
        Storage.LevelTotal.Value = 7;
        Storage.Money = 5_000_000_000;
        Storage.SoundEnabled.Value = false;
        Storage.SkinUnlockedHelmet[3] = true;
        Storage.RewardedAdsWatched.Increase(1);

        Assert.Equal(7, game.Store.GetInt("levelTotal"));
        Assert.Equal("5000000000", game.Store.GetString("money"));
        Assert.Equal(0, game.Store.GetInt("sound_enabled", -1));
        Assert.Equal(1, game.Store.GetInt("SkinUnlockedHelmet3"));
        Assert.Equal(1, game.Store.GetInt("rewardedAdsWatched"));
    }

    [Theory]
    [InlineData("Money")]
    [InlineData("Keys")]
    [InlineData("SkinSelectedHelmet")]
    public void A_write_raises_its_change_event_once_after_the_value_is_stored(string member)
    {
        using var game = TestGame.Start();
        // A list of long takes all three members, since the int values widen.
        var seen = new List<long>();
        switch (member)
        {
            case "Money":
                // The handler reads the property back while the event is being raised. Raised
                // before the write, it would record the old value, 2 for Money; raised twice, it
                // would record 40 twice. Only one raise after the write gives exactly one 40.
                Storage.OnStorageMoneyChanged += () => seen.Add(Storage.Money);
                Storage.Money = 40;
                break;
            case "Keys":
                Storage.OnKeysChanged += () => seen.Add(Storage.Keys);
                Storage.Keys = 40;
                break;
            default:
                Storage.OnSelectedSkinHelmetChanged += () => seen.Add(Storage.SkinSelectedHelmet);
                Storage.SkinSelectedHelmet = 40;
                break;
        }

        Assert.Equal(new[] { 40L }, seen);
    }

    [Fact]
    public void Diamonds_and_plain_properties_raise_nothing()
    {
        using var game = TestGame.Start();
        var raised = 0;
        Storage.OnStorageMoneyChanged += () => raised++;
        Storage.OnKeysChanged += () => raised++;
        Storage.OnSelectedSkinHelmetChanged += () => raised++;

        // Unlike Money and Keys, Diamonds is an ordinary property, so code that displays it gets
        // no signal from these three events.
        Storage.Diamonds.Value = 100;
        Storage.Diamonds.Increase(5);
        Storage.LevelTotal.Increase(1);

        Assert.Equal(0, raised);
    }

    /// <summary>
    /// The boundary lies between 4 and 5 stored attempts, and the rows on both sides of it pin the
    /// comparison.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(30, true)]
    public void Rewarded_videos_are_offered_from_the_sixth_finished_battle(int attempts, bool expected)
    {
        using var game = TestGame.Start();
        Storage.LevelAttempts.Value = attempts;
        Assert.Equal(expected, Storage.MeetsRewardedAdsRequirements());
    }

    [Fact]
    public void The_came_back_time_is_the_devices_local_now()
    {
        using var game = TestGame.Start();
        DeviceClock.Zone = TimeZoneInfo.CreateCustomTimeZone("Test/PlusThree", TimeSpan.FromHours(3), "PlusThree", "PlusThree");
        DeviceClock.UtcNow = () => new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);

        Storage.UpdateAppCameBackTime();

        // 09:00 UTC at +3 is 12:00. DateTime equality compares the time only, so the Local kind
        // given here is not itself checked.
        Assert.Equal(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local), Storage.PreviousAppCameBackTime.Value);
    }

    [Fact]
    public void The_skin_draw_returns_only_unowned_skins_and_unlocks_nothing()
    {
        using var game = TestGame.Start(seed: 7);
        // Owning every even id leaves seven odd ones to draw from.
        for (var id = 0; id < Storage.HELMET_SKIN_COUNT; id += 2) Storage.SkinUnlockedHelmet[id] = true;

        var drawn = new HashSet<int>();
        // If a draw unlocked its skin, the seven candidates would run out after seven draws, and
        // the null that follows would throw here. With seven candidates, 200 draws are ample to
        // meet each one, and the seed makes the sequence repeatable.
        for (var i = 0; i < 200; i++) drawn.Add(Storage.GetRandomSkinToUnlock()!.id);

        // A HashSet promises no order, so the ids are sorted before the comparison.
        Assert.Equal(new[] { 1, 3, 5, 7, 9, 11, 13 }, drawn.Order());
        Assert.False(Storage.SkinUnlockedHelmet[1]);
    }

    [Fact]
    public void With_skins_0_to_13_owned_the_draw_is_always_14_and_with_all_owned_none()
    {
        using var game = TestGame.Start(seed: 3);
        for (var id = 0; id < 14; id++) Storage.SkinUnlockedHelmet[id] = true;
        // Only one candidate is left, so all twenty draws must agree whatever the random numbers
        // are.
        for (var i = 0; i < 20; i++) Assert.Equal(14, Storage.GetRandomSkinToUnlock()!.id);

        Storage.SkinUnlockedHelmet[14] = true;
        // Flags past the last skin are never consulted.
        Storage.SkinUnlockedHelmet[15] = false;
        Assert.Null(Storage.GetRandomSkinToUnlock());
    }

    /// <summary>
    /// Ids up to 23 can be given, although the random draw above stops at 14: the two have
    /// different upper limits.
    /// </summary>
    [Theory]
    [InlineData(23, true)]
    [InlineData(24, false)]
    [InlineData(-1, false)]
    public void A_skin_is_given_only_from_the_skin_table_and_an_id_outside_it_is_logged(int id, bool given)
    {
        using var game = TestGame.Start();

        Assert.Equal(given, Storage.GiveHelmetSkin(id));

        // A given skin becomes both owned and selected. A refused one changes neither, so the
        // selection stays at its default 0.
        Assert.Equal(given, Storage.SkinUnlockedHelmet[id]);
        Assert.Equal(given ? id : 0, Storage.SkinSelectedHelmet);
        // The space after the id keeps a longer number that begins with the same digits from
        // matching.
        Assert.Equal(!given, game.LogLines.Any(l => l.Contains("Helmet skin " + id + " ")));
    }

    [Fact]
    public void A_new_host_reads_its_own_store()
    {
        using (TestGame.Start())
        {
            Storage.Money = 900;
        }

        var second = new InMemorySettingsStore();
        // Money is kept as decimal text, so it is seeded with SetString and not SetInt.
        second.SetString("money", "31");
        using var game = TestGame.Start(store: second);
        // Neither the 900 from the first game nor the default 2 may appear, so nothing is carried
        // over from the earlier host.
        Assert.Equal(31, Storage.Money);
    }
}
