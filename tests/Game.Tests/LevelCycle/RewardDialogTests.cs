/*
 * Tests the dialog that closes a level, from the sum it shows to the payout and the load of the
 * next level, and the rate-us dialog that can follow. WinWith brings most tests to the open reward
 * dialog with a known amount of battle money. Tests about videos switch the platform to Android
 * and use ThreadedAdNetwork, where the reward waits for WatchWhole; without that setup the
 * multiplier pays at once. Money is compared with a value read before the payout.
 */
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.LevelCycle;

public sealed class RewardDialogTests
{
    /// <summary>
    /// A list of value tuples compares by content, so the army taken before the battle can be
    /// checked against the one set up for the replay.
    /// </summary>
    private static List<(int, UnitType, int)> Army() =>
        EnemyMgr.Instance!.EnemySlots.Select(s => (s.SlotIndex, s.UnitType, s.Level)).ToList();

    /// <summary>
    /// Wins the current level with the given battle money and returns the dialog once it is open.
    /// The level is completed in the same frame as the battle starts, so no fight adds to the sum.
    /// On levels 1 to 24 the multiplier is 1, and with no previous reward the dialog shows exactly
    /// this amount.
    /// </summary>
    private static LevelCompletedDialog WinWith(MainSceneFixture scene, long battleMoney)
    {
        MoneyMgr.Instance!.MoneyCollectedThisRound = battleMoney;
        scene.GMgr.OnBattleButtonClicked();
        scene.GMgr.CompleteLevel();
        scene.Game.RunUntil(() => scene.Dialog<LevelCompletedDialog>() is not null, seconds: 1.5f);
        return scene.Dialog<LevelCompletedDialog>()!;
    }

    [Fact]
    public void A_loss_keeps_the_level_shows_the_lose_header_and_replays_the_stored_army()
    {
        using var scene = MainSceneFixture.Start();
        var game = scene.Game;
        var army = Army();
        Assert.NotEmpty(army);

        scene.GMgr.OnBattleButtonClicked();
        scene.GMgr.FailLevel();
        game.RunUntil(() => scene.Dialog<LevelCompletedDialog>() is not null, seconds: 1.5f);
        var dialog = scene.Dialog<LevelCompletedDialog>()!;
        Assert.False(dialog.LevelCompleted);
        Assert.True(game.Find("HeaderLose").ActiveSelf);
        Assert.False(game.Find("HeaderWin").ActiveSelf);
        Assert.Equal(1, Storage.LevelTotal.Value);
        // A loss counts as an attempt although the level stays at 1.
        Assert.Equal(1, Storage.LevelAttempts.Value);

        game.RunSeconds(2.5f);
        game.Click("NoThanksButton");
        game.RunUntil(() => DialogMgr.Instance!.CurrentDialog is null, seconds: 3);
        Assert.Equal(army, Army());
        Assert.Equal(1, Storage.LevelTotal.Value);
    }

    [Fact]
    public void The_multiplier_video_pays_the_arrows_multiplier_and_skips_the_interstitial()
    {
        var network = new ThreadedAdNetwork();
        using var scene = MainSceneFixture.Start(before: () =>
        {
            GamePlatform.Platform = RuntimePlatform.Android;
            GamePlatform.Ads = network;
        });
        var game = scene.Game;
        var before = Storage.Money;
        var dialog = WinWith(scene, 100);
        var arrow = dialog.XCoinsArrow!;
        // The centre zone gives 5 while the arrow is less than 90 from the middle. Waiting for 40
        // leaves room for the arrow to move on before the click takes effect.
        game.RunUntil(() => MathF.Abs(arrow.LocalPosition.X) < 40f, seconds: 2);

        game.Click("ButtonPhase1");
        Assert.Equal(5, dialog.ArrowMultiplier);
        Assert.Equal(1, network.ShowCalls);
        Assert.Equal(RewardedAdType.LVL_FINISHED_X_MONEY, AdManager.Instance!.RewardedAdType);
        network.WatchWhole();
        // The reward reaches the dialog in a later frame than the end of the video, so it is
        // waited for.
        game.RunUntil(() => dialog.XCoinsAdWatched, seconds: 0.5f);

        Assert.Equal(before + 500, Storage.Money);
        Assert.Equal(5, dialog.RealXCoinsMultiplier);
        game.RunSeconds(0.5f);
        Assert.Equal("+500", game.Find("CoinsEarnedText").GetComponent<Text>()!.Value);
        // An interstitial becomes available only now, so that the zero calls checked below mean it
        // was skipped and not that none was ready.
        network.IsInterstitialReady = true;
        game.RunUntil(() => DialogMgr.Instance!.CurrentDialog is null, seconds: 3);
        Assert.Equal(0, network.InterstitialShowCalls);
    }

    [Fact]
    public void The_multiplier_button_shows_at_every_frame_what_a_tap_pays_and_builds_its_text_only_when_the_zone_changes()
    {
        using var scene = MainSceneFixture.Start();
        var dialog = WinWith(scene, 100);
        var text = scene.Game.Find("XAmountText").GetComponent<Text>()!;
        var arrow = dialog.XCoinsArrow!;
        // Until the arrow enters a zone a tap pays the plain amount, so the count starts at 1.
        var paid = 1;
        var shown = text.Value;
        for (var frame = 0; frame < 90; frame++)
        {
            scene.Game.Step();
            var zone = LevelReward.Zone(arrow.LocalPosition.X).Multiplier;
            // Outside the zones there is no multiplier and the last one stays in force: after 3
            // the text keeps showing 300 until the arrow enters a zone with another value.
            var changed = zone is { } m && m != paid;
            paid = zone ?? paid;
            Assert.Equal(MathUtils.FormatNumber(100L * paid), text.Value);
            // Compares references, not contents. A text built anew with the same characters would
            // fail, which is how needless work in each frame is caught.
            if (!changed) Assert.Same(shown, text.Value);
            shown = text.Value;
        }
    }

    /// <summary>
    /// The first row kills only the dialog's own tweens half a second after the click; the second
    /// kills every tween at 1.45 seconds, later in the closing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.45f, true)]
    public void The_next_level_loads_even_when_the_closing_timeline_is_killed_mid_way(float killedAfter, bool killEveryTween)
    {
        using var scene = MainSceneFixture.Start();
        var game = scene.Game;
        var dialog = WinWith(scene, 100);
        var loads = 0;
        GMgr.OnLevelLoaded += () => loads++;
        game.RunSeconds(2.5f);
        game.Click("NoThanksButton");
        game.RunSeconds(killedAfter);

        if (killEveryTween) Tweens.KillAll();
        else Tweens.Kill(dialog);
        game.RunSeconds(1f);

        // Exactly one load: a killed timeline must neither lose the next level nor start it twice.
        Assert.Equal(1, loads);
        Assert.False(dialog.IsAlive());
        Assert.False(ScreenLoadTransition.Instance!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void On_the_desktop_the_multiplier_pays_at_once_and_before_the_arrow_moves_it_is_one()
    {
        using var scene = MainSceneFixture.Start();
        var before = Storage.Money;
        var dialog = WinWith(scene, 40);

        // Called in the frame in which the dialog was found, before the arrow has reached a zone,
        // so 40 is paid once.
        dialog.XMoneyClicked();

        Assert.True(dialog.XCoinsAdWatched);
        Assert.Equal(1, dialog.RealXCoinsMultiplier);
        Assert.Equal(before + 40, Storage.Money);
    }

    [Theory]
    [InlineData(RewardedAdType.LEVEL_FINISHED_GOLDEN_X_MONEY)]
    [InlineData(RewardedAdType.OFFLINE_EARN)]
    public void A_video_paid_for_another_reward_leaves_the_dialog_waiting(RewardedAdType other)
    {
        var network = new ThreadedAdNetwork();
        using var scene = MainSceneFixture.Start(before: () =>
        {
            GamePlatform.Platform = RuntimePlatform.Android;
            GamePlatform.Ads = network;
        });
        var before = Storage.Money;
        var dialog = WinWith(scene, 100);
        scene.Game.RunSeconds(0.5f);

        // Replaces the type the reward is handed out for before the video ends. The dialog must
        // then ignore the finished video, pay nothing and stay open.
        AdManager.Instance!.RewardedAdType = other;
        network.WatchWhole();
        scene.Game.RunSeconds(0.5f);

        Assert.False(dialog.XCoinsAdWatched);
        Assert.Equal(before, Storage.Money);
        Assert.Same(dialog, scene.Dialog<LevelCompletedDialog>());
    }

    [Fact]
    public void Losing_a_boss_bonus_level_again_and_again_tops_the_money_out_instead_of_wrapping_it_negative()
    {
        using var scene = MainSceneFixture.Start();
        var game = scene.Game;
        Storage.LevelTotal.Value = 81;
        // Each loss at level 81 adds twice the last reward and multiplies by 5.5: the streak is far along.
        LevelCompletedDialog.PreviousMoneyEarned = 4e18f;
        for (var loss = 0; loss < 3; loss++)
        {
            scene.GMgr.OnBattleButtonClicked();
            MoneyMgr.Instance!.MoneyCollectedThisRound = 1000;
            scene.GMgr.FailLevel();
            game.RunUntil(() => scene.Dialog<LevelCompletedDialog>() is not null, seconds: 1.5f);
            Assert.Equal(long.MaxValue, scene.Dialog<LevelCompletedDialog>()!.MoneyCollectedThisRound);
            game.RunSeconds(2.5f);
            game.Click("NoThanksButton");
            game.RunUntil(() => DialogMgr.Instance!.CurrentDialog is null, seconds: 3);
            // From the second loss on the bank is already full, so adding another reward must
            // leave it at the limit as well.
            Assert.Equal(long.MaxValue, Storage.Money);
        }
    }

    [Fact]
    public void A_loss_at_level_9_reads_boss_bonus_and_adds_twice_the_previous_reward()
    {
        using var scene = MainSceneFixture.Start();
        // The previous reward is static and outlives a single dialog, so the test sets it instead
        // of relying on what is there.
        LevelCompletedDialog.PreviousMoneyEarned = 70;
        Storage.LevelTotal.Value = 9;
        MoneyMgr.Instance!.MoneyCollectedThisRound = 100;
        scene.GMgr.OnBattleButtonClicked();
        scene.GMgr.FailLevel();
        scene.Game.RunUntil(() => scene.Dialog<LevelCompletedDialog>() is not null, seconds: 1.5f);
        var dialog = scene.Dialog<LevelCompletedDialog>()!;

        // (100 + 2 × 70) × 1 = 240, as level 9 still has the multiplier 1.
        Assert.Equal(240, dialog.MoneyCollectedThisRound);
        Assert.Equal("BOSS BONUS:", scene.Game.Find("CoinsTitleText").GetComponent<Text>()!.Value);
        // The sum including the bonus becomes the previous reward, so it grows from one loss to
        // the next.
        Assert.Equal(240f, LevelCompletedDialog.PreviousMoneyEarned);
    }

    [Fact]
    public void Rate_us_is_offered_once_on_the_day_level_8_loads()
    {
        DeviceClock.Zone = TimeZoneInfo.Utc;
        using var scene = MainSceneFixture.Start();
        DeviceClock.Zone = TimeZoneInfo.Utc;
        // A fixed clock in UTC makes today the 5th on any machine. The last offer was on the 4th
        // and 8 divides by four, so the offer is due.
        DeviceClock.UtcNow = () => new DateTime(2026, 3, 5, 12, 0, 0, DateTimeKind.Utc);
        Storage.RateUsPreviousShowDay.Value = 4;
        Storage.LevelTotal.Value = 8;

        scene.GMgr.StartRoutine(scene.GMgr.LoadLevel(0, playerWon: false));
        scene.Game.RunUntil(() => scene.Dialog<RateUsDialog>() is not null, seconds: 1);
        scene.Game.RunSeconds(0.5f);
        Assert.Equal(5, Storage.RateUsPreviousShowDay.Value);
        scene.Game.Click("RateUsClose");
        scene.Game.RunUntil(() => DialogMgr.Instance!.CurrentDialog is null, seconds: 1);

        // The same level loads again on the same day. The stored day is now 5 and equals today,
        // which alone holds the offer back.
        scene.GMgr.StartRoutine(scene.GMgr.LoadLevel(0, playerWon: false));
        scene.Game.RunSeconds(0.5f);
        Assert.Null(scene.Dialog<RateUsDialog>());
        // Closing the dialog is not an answer, so the offer may return on another day.
        Assert.False(Storage.RateUsCompleted.Value);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, 5, true)]
    [InlineData(RuntimePlatform.Android, 4, false)]
    [InlineData(RuntimePlatform.Linux, 5, false)]
    public void Rating_answers_for_good_and_five_stars_on_android_open_only_the_store_page(RuntimePlatform platform, int stars, bool opens)
    {
        using var scene = MainSceneFixture.Start();
        // Switched after the scene is up, so only the rating itself runs under the given platform.
        GamePlatform.Platform = platform;
        var links = new RecordingLinks();
        GamePlatform.Links = links;
        scene.GMgr.ShowRateUsDialog();
        scene.Game.RunUntil(() => scene.Dialog<RateUsDialog>() is not null, seconds: 1);
        scene.Game.RunSeconds(0.5f);

        // The star objects count from zero: five stars means Star4.
        scene.Game.Click("Star" + (stars - 1));
        scene.Game.RunSeconds(0.3f);
        scene.Game.Click("RateButton");

        Assert.True(Storage.RateUsCompleted.Value);
        // The whole list is compared, so a second link or a different page would fail, and so
        // would any link in the other rows.
        Assert.Equal(opens ? new[] { GamePlatform.Settings.StorePageUrl } : Array.Empty<string>(), links.Opened);
    }

    /// <summary>
    /// Stands in for the browser: it notes each address and reports success without opening
    /// anything.
    /// </summary>
    private sealed class RecordingLinks : IWebLinks
    {
        public List<string> Opened { get; } = new();

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }
}
