/*
 * Checks the main screen's own behaviour: the tutorial chain, buttons that depend on level or
 * attempts, boosters, sliding counters and floating messages, then the key bubble and the
 * developer panel. Tests of stored state write to Storage first and then call StartLevel, because
 * the screen chooses what to show when a level loads. Time is run in frames or seconds, so
 * animations are checked at their start, on the way or at rest. Most tests use ScreensFixture; the
 * developer panel uses MainSceneFixture, since its flags must be set before the scene starts.
 */
using System.Numerics;
using MergeArena.Engine;
using MergeArena.Game.Tests.LevelCycle;

namespace MergeArena.Game.Tests.Screens;

public sealed class MainScreenTests
{
    /// <summary>
    /// Asks for the whole hierarchy, so an object under a hidden parent counts as hidden. Find
    /// throws for a name that does not exist, so a mistyped name cannot pass as "not shown".
    /// </summary>
    private static bool Shown(ScreensFixture f, string name) => f.Game.Find(name).ActiveInHierarchy;

    [Fact]
    public void The_tutorial_chain_on_a_fresh_store_points_at_each_step_and_hides_the_rest()
    {
        using var f = ScreensFixture.Start();
        var screen = f.Screen;
        f.StartLevel();

        // 1. First battle ever: the hand points at the battle button, the buy buttons are hidden.
        Assert.Equal("Level 1", f.Game.Find("LevelCaption").GetComponent<Text>()!.Value);
        Assert.True(screen.SpawnTutorialActive);
        Assert.False(Shown(f, "SpawnMelee"));
        Assert.False(Shown(f, "SpawnRanged"));
        Assert.True(Shown(f, "BattleButton"));
        Assert.True(Shown(f, "TutorialHandBG"));
        Assert.False(Shown(f, "Hint"));
        Assert.False(Shown(f, "TutorialDisableWrapper"));
        // The offset is a share of the 1080 x 1920 layout: 194.4 to the right of the button and
        // 76.8 below it.
        AssertHandLoopsFrom(f, f.Game.Find("BattleButton").Transform.Position + new Vector3(0.18f * 1080, -0.04f * 1920, 0));
        AssertHandOverBottomPanelOverDim(f);

        // The battle start hides the hand and shows the battle screen.
        f.Game.Click("BattleButton");
        Assert.True(f.GMgr.IsDuringFight);
        Assert.False(Shown(f, "TutorialHand"));
        Assert.False(Shown(f, "TutorialHandBG"));
        Assert.False(Shown(f, "BeforeStartGUI"));
        Assert.True(Shown(f, "GameUI"));

        // 2. Level 1 lost: the hand points at the melee buy button, the only one shown.
        f.GMgr.FailLevel();
        // The stored attempt is what separates this load from the first one: the level is still 1,
        // but the next StartLevel moves on to the buying step.
        Assert.Equal(1, Storage.LevelAttempts.Value);
        f.StartLevel();
        Assert.True(Shown(f, "SpawnMelee"));
        Assert.False(Shown(f, "SpawnRanged"));
        Assert.False(Shown(f, "BattleButton"));
        // Here the hand rests 75.6 to the right of the button and 96 below it.
        AssertHandLoopsFrom(f, f.Game.Find("SpawnMelee").Transform.Position + new Vector3(0.07f * 1080, -0.05f * 1920, 0));

        // 3. The purchase opens the merge step: the dark layer, no buy buttons.
        screen.ShowMergeTutorial();
        // The steps from here on are driven by calling the screen directly, with no unit bought or
        // merged, so this covers what the screen shows and not what triggers it.
        Assert.False(screen.SpawnTutorialActive);
        Assert.True(screen.MergeTutorialActive);
        Assert.True(Shown(f, "MergeBlackBG"));
        Assert.False(Shown(f, "TutorialHandBG"));
        Assert.False(Shown(f, "SpawnMelee"));
        Assert.False(Shown(f, "SpawnRanged"));

        // 4. The merge: the hand at the ranged buy button, the only one shown.
        screen.CompleteMergeTutorial();
        Assert.False(screen.MergeTutorialActive);
        Assert.True(screen.Spawn2TutorialActive);
        Assert.False(Shown(f, "MergeBlackBG"));
        Assert.False(Shown(f, "SpawnMelee"));
        Assert.True(Shown(f, "SpawnRanged"));
        AssertHandLoopsFrom(f, f.Game.Find("SpawnRanged").Transform.Position + new Vector3(0.07f * 1080, -0.05f * 1920, 0));

        // 5. The second purchase: back to the battle button.
        screen.CompleteSpawn2Tutorial();
        Assert.False(screen.Spawn2TutorialActive);
        Assert.True(Shown(f, "BattleButton"));
        Assert.False(Shown(f, "SpawnRanged"));
        AssertHandLoopsFrom(f, f.Game.Find("BattleButton").Transform.Position + new Vector3(0.18f * 1080, -0.04f * 1920, 0));
        f.Game.RunSeconds(0.3f);
        f.Game.Click("BattleButton");
        Assert.False(Shown(f, "TutorialHand"));
    }

    /// <summary>
    /// The two levels on either side of the limit. The buy button and the missing hand show that
    /// both are past the tutorial.
    /// </summary>
    [Theory]
    [InlineData(40, false)]
    [InlineData(41, true)]
    public void The_backpack_button_shows_from_level_41(int level, bool shown)
    {
        using var f = ScreensFixture.Start();
        Storage.LevelTotal.Value = level;
        f.StartLevel();
        Assert.Equal(shown, Shown(f, "BackpackButton"));
        Assert.True(Shown(f, "SpawnMelee"));
        Assert.False(Shown(f, "TutorialHand"));
    }

    /// <summary>
    /// Levels 6 and 14 have a boss and 7 does not; the caption keeps its plain wording in each
    /// case.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(14, true)]
    public void A_boss_level_announces_itself_with_the_ribbon_under_its_caption(int level, bool boss)
    {
        using var f = ScreensFixture.Start();
        Storage.LevelTotal.Value = level;
        f.StartLevel();
        Assert.Equal(boss, Shown(f, "BossRibbon"));
        Assert.Equal($"Level {level}", f.Game.Find("LevelCaption").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void On_each_buy_button_look_the_line_sits_beside_the_badge_inside_the_face_and_the_video_look_shows_no_price()
    {
        using var f = ScreensFixture.Start();
        f.StartLevel();
        // Two buttons with three looks give six faces. The video look has a "Free" line where the
        // others have "Price".
        foreach (var button in new[] { "SpawnMelee", "SpawnRanged" })
            foreach (var (look, line) in new[] { ("Normal", "Price"), ("Inactive", "Price"), ("Ad", "Free") })
            {
                var face = f.Game.Find(button).Transform.Find(look)!;
                // Compares screen rectangles from left to right: the face's edge, the badge, the
                // line's box, the face's other edge.
                var badge = ScreenRects.ScreenRect(face.Find("Badge")!.SceneObject);
                var price = ScreenRects.ScreenRect(face.Find(line)!.SceneObject);
                var inside = ScreenRects.ScreenRect(face.SceneObject);
                // The price shrinks to its box for long amounts, so the box is what must stay clear.
                Assert.True(price.X >= badge.XMax, $"{button}/{look}: the price box starts inside the badge");
                Assert.True(badge.X >= inside.X && price.XMax <= inside.XMax, $"{button}/{look}: the row leaves the face");
            }

        // The prices are written by now; the video look reads "watch to get", never as a price.
        foreach (var button in new[] { "SpawnMelee", "SpawnRanged" })
        {
            var ad = f.Game.Find(button).Transform.Find("Ad")!.SceneObject;
            Assert.Equal("video", ad.Transform.Find("Badge")!.SceneObject.GetComponent<Image>()!.Sprite);
            // Passing true takes in inactive labels, so a hidden price under the video look would
            // be found as well.
            Assert.All(ad.GetComponentsInChildren<Text>(true), t => Assert.DoesNotContain(t.Value, char.IsDigit));
        }
    }

    /// <summary>
    /// Five stored attempts bring the video offers and four do not, so the pair marks the limit.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void Booster_buttons_and_the_spin_wheel_start_the_battle_at_scale_0_and_grow_in_for_players_offered_videos(int attempts, bool grow)
    {
        using var f = ScreensFixture.Start();
        Storage.LevelTotal.Value = 3;
        Storage.LevelAttempts.Value = attempts;
        f.StartLevel();
        f.Game.Click("BattleButton");
        Assert.Equal(2, f.Screen.boosterAdButtons.Count);
        // Pairs each offer's transform with its button: two boosters and the wheel, so three
        // offers go through the same checks.
        var offers = f.Screen.boosterAdButtons.Select(b => (b.Transform, b.buttonBase!))
            .Append((f.Screen.spinwheelButton!.Transform, f.Screen.spinwheelButton.buttonBase!)).ToList();
        // Straight after the click both cases look alike: the objects are active, but at scale 0
        // and not clickable.
        Assert.All(offers, o =>
        {
            Assert.True(o.Item1.SceneObject.ActiveInHierarchy);
            Assert.Equal(0f, o.Item1.LocalScale.X);
            Assert.False(o.Item2.ButtonEnabled);
        });
        // After 0.9 s the offers have grown to full size and take clicks. With four attempts they
        // stay active at scale 0, so active alone does not mean visible here.
        f.Game.RunSeconds(0.9f);
        Assert.All(offers, o =>
        {
            Assert.Equal(grow ? 1f : 0f, o.Item1.LocalScale.X, 3);
            Assert.Equal(grow, o.Item2.ButtonEnabled);
        });

        // The end of the battle deactivates the offers, including those that had not grown.
        f.GMgr.FailLevel();
        Assert.All(offers, o => Assert.False(o.Item1.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void The_health_booster_pays_three_rounds_and_the_attack_booster_harder_blows_for_the_battle()
    {
        using var f = ScreensFixture.Start();
        Storage.LevelTotal.Value = 3;
        // Six attempts are past the limit for video offers, and the 0.9 s below lets the buttons
        // grow until they take clicks.
        Storage.LevelAttempts.Value = 6;
        f.StartLevel();
        f.Game.Click("BattleButton");
        f.Game.RunSeconds(0.9f);
        var unit = BattleMgr.Instance!.AliveUnits.First(u => u.PlayerSide);
        // Taken before the booster is used, so the factor can be checked on a unit already in the
        // field: a blow of 10 would become 15.
        var blow = unit.Damage;

        f.Game.Click("BoosterAttack");
        Assert.Equal(blow * 1.5f, unit.Damage, 4);
        Assert.False(Shown(f, "BoosterAttack"));
        // Each booster acts and hides by itself: using the attack one leaves the health one unused
        // and still on offer.
        Assert.False(Storage.ExtraHealthBoosterActive.Value);
        Assert.True(Shown(f, "BoosterHealth"));

        f.Game.Click("BoosterHealth");
        Assert.True(Storage.ExtraHealthBoosterActive.Value);
        // The health booster is kept in Storage with a count of rounds, so it reaches beyond this
        // battle.
        Assert.Equal(3, Storage.ExtraHealthBoosterRemainingRounds.Value);
        Assert.True(f.GMgr.BoosterHealthActive);
        Assert.True(f.GMgr.HpBoostAdWatchedThisRound);
        Assert.False(Shown(f, "BoosterHealth"));

        f.GMgr.CompleteLevel();
        Assert.Equal(0f, f.Screen.coinsPanel!.Alpha);
    }

    [Fact]
    public void The_diamond_label_slides_to_every_new_balance_like_the_money_label()
    {
        using var f = ScreensFixture.Start();
        f.StartLevel();
        var label = f.Game.Find("Diamonds").GetComponent<Text>()!;
        Assert.Equal("0", label.Value);

        Storage.Diamonds.Value = 300;
        f.Game.Step(10);
        // Ten frames in, the label must be on its way: 0 would mean that it has not started and
        // 300 that it jumped.
        Assert.InRange(long.Parse(label.Value, System.Globalization.CultureInfo.InvariantCulture), 1, 299);
        f.Game.RunSeconds(0.4f);
        Assert.Equal("300", label.Value);
    }

    [Fact]
    public void Key_counters_follow_the_stored_keys_up_to_three()
    {
        using var f = ScreensFixture.Start();
        f.StartLevel();
        Storage.Keys = 2;
        // Read without a step in between, so the panel must follow the stored value at once.
        Assert.Equal(new[] { true, true, false }, f.Screen.keyPanel!.keys.Select(k => k.SceneObject.ActiveSelf));
        // Values outside 0 to 3 must not break the three icons: 5 lights all of them and -1 none.
        // The two panels are checked in turn.
        Storage.Keys = 5;
        Assert.All(f.Screen.duringBattleKeyPanel!.keys, k => Assert.True(k.SceneObject.ActiveSelf));
        Storage.Keys = -1;
        Assert.All(f.Screen.keyPanel.keys, k => Assert.False(k.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_money_label_slides_to_a_purchase_and_jumps_on_level_load()
    {
        using var f = ScreensFixture.Start();
        var label = f.Game.Find("Money").GetComponent<Text>()!;
        Storage.LevelTotal.Value = 3; // past the tutorial, which pays for the unit it asks for after a loss
        Storage.Money = 5_000;
        f.StartLevel();
        Assert.Equal("5,000", label.Value);

        // The slide from 5,000 to 2,000 is even and lasts 1/3 s: ten frames cover half of the
        // 3,000, and the 0.3 s that follow are more than enough for the rest.
        Storage.Money = 2_000;
        f.Game.Step(10);
        Assert.Equal("3,500", label.Value);              // half way after 1/6 s
        f.Game.RunSeconds(0.3f);
        Assert.Equal("2,000", label.Value);

        f.GMgr.OnBattleButtonClicked();
        // 2,000 in the balance and 40,000 from the round make 42,000, which the label shortens,
        // while 5,000 is written out.
        f.Money.MoneyCollectedThisRound = 40_000;
        f.Game.RunSeconds(0.4f);
        Assert.Equal("42K", label.Value);                // balance plus what the battle earned

        // Cleared so that nothing from the round is added to the 9,000 expected after the load.
        f.Money.MoneyCollectedThisRound = 0;
        f.GMgr.FailLevel();
        Storage.Money = 9_000;
        f.StartLevel();
        Assert.Equal("9,000", label.Value);              // no slide after a level load
    }

    [Fact]
    public void A_second_floating_message_restarts_the_animation_with_its_text()
    {
        using var f = ScreensFixture.Start();
        // The middle of the 1080 x 1920 layout.
        var centre = new Vector3(540, 960, 0);
        f.GMgr.AnimateText("金币不足!", centre);
        var message = f.Game.Find("FloatingText");
        f.Game.RunSeconds(1f);
        // Confirms that the first message has risen well away, or the return to the start below
        // would prove nothing.
        Assert.True(message.Transform.Position.Y > centre.Y + 30);
        f.GMgr.AnimateText("位置不足!", centre);
        f.Game.Step();
        Assert.Equal("位置不足!", message.GetComponentInChildren<Text>()!.Value);
        // Within 5 units of the start after one frame, so the second message began anew and did
        // not carry on from the first one's height.
        Assert.True(message.Transform.Position.Y < centre.Y + 5);
        f.Game.RunSeconds(3f);
        Assert.False(message.ActiveSelf);
    }

    /// <summary>The hand rests at the start point through the loop's start delay, then travels.</summary>
    private static void AssertHandLoopsFrom(ScreensFixture f, Vector3 from)
    {
        var hand = f.Game.Find("TutorialHand");
        Assert.True(hand.ActiveInHierarchy);
        Assert.Equal(from.X, hand.Transform.Position.X, 1);
        Assert.Equal(from.Y, hand.Transform.Position.Y, 1);
    }

    /// <summary>
    /// Checks the sibling order, which settles what covers what: the dim layer is last but one and
    /// the bottom panel last under the same parent, so the panel stays bright. The hand is last
    /// under its own parent.
    /// </summary>
    private static void AssertHandOverBottomPanelOverDim(ScreensFixture f)
    {
        var dim = f.Game.Find("TutorialHandBG").Transform;
        var panel = f.Game.Find("BotPanel").Transform;
        var hand = f.Game.Find("TutorialHand").Transform;
        Assert.Same(dim.Parent, panel.Parent);
        Assert.Equal(dim.Parent!.ChildCount - 1, panel.GetSiblingIndex());
        Assert.Equal(dim.Parent.ChildCount - 2, dim.GetSiblingIndex());
        Assert.Equal(hand.Parent!.ChildCount - 1, hand.GetSiblingIndex());
    }
}

public sealed class KeyBubbleTests
{
    [Fact]
    public void The_first_key_bubble_waits_with_a_pointing_hand_and_a_tap_brings_one_key()
    {
        using var f = ScreensFixture.Start();
        Storage.LevelTotal.Value = 3;
        f.StartLevel();
        // Set after the level load and before the battle starts, so the bubble comes in this
        // battle without depending on the level's own choice.
        f.Screen.ShowBubbleOnThisLevel = true;
        f.Game.Click("BattleButton");
        var bubble = f.Screen.keyBubble!;
        f.Game.RunUntil(() => bubble.SceneObject.ActiveSelf, seconds: 3.1f);
        // Showing the bubble is enough to record it: both flags are stored before any tap.
        Assert.True(Storage.KeyBubbleAlreadyShownOnThisLevel.Value);
        Assert.False(Storage.FirstKeyBubble.Value);
        // Lets the bubble reach its resting place, where it waits for the tap with the hand beside
        // it.
        f.Game.RunSeconds(2.1f);
        Assert.Equal(new System.Numerics.Vector2(-400, 400), bubble.RectTransform().AnchoredPosition);
        var hand = f.Game.Find("KeyBubbleTutorialHand");
        Assert.True(hand.ActiveSelf);

        // The hand taps up at the bubble, with a burst, and comes back.
        var rest = hand.RectTransform().AnchoredPosition.Y;
        var ring = hand.GetComponentInChildren<TapBurst>(true)!.ring!;
        var (highest, bursts) = (rest, 0);
        // Watches the hand frame by frame through its start delay and 1.4 s more, noting its
        // highest point and the bursts.
        for (var frame = 0; frame * f.Game.Clock.Step < KeyBubbleTutorialHand.START_DELAY + 1.4f; frame++)
        {
            var before = ring.Alpha;
            f.Game.Step();
            highest = Math.Max(highest, hand.RectTransform().AnchoredPosition.Y);
            // A burst is counted on each frame where the ring's alpha rises. The count of 1
            // therefore also requires the ring to appear within a single frame and then fade.
            if (ring.Alpha > before) bursts++;
        }

        Assert.Equal(rest + KeyBubbleTutorialHand.LIFT, highest, 1);
        Assert.Equal(1, bursts);
        Assert.Equal(rest, hand.RectTransform().AnchoredPosition.Y, 1);

        f.Game.Click("Bubble");
        // The hand goes with the click itself, while the key is checked 0.7 s later.
        Assert.False(f.Game.Find("KeyBubbleTutorialHand").ActiveSelf);
        f.Game.RunSeconds(0.7f);
        Assert.Equal(1, Storage.Keys);
        Assert.False(bubble.SceneObject.ActiveSelf);
        // The new key lights the first icon of the battle panel, and the panel must be back at its
        // normal size by then.
        Assert.True(f.Screen.duringBattleKeyPanel!.keys[0].SceneObject.ActiveSelf);
        Assert.Equal(1f, f.Screen.duringBattleKeyPanel.Transform.LocalScale.X, 3);
    }
}

public sealed class DeveloperPanelTests
{
    [Theory]
    [InlineData("--dev")]
    [InlineData("--editor")]
    public void A_developer_start_shows_the_panel_in_the_main_scene_and_its_buttons_run_the_developer_operations(string option)
    {
        // The flags are set before startup, because the panel is made while the scene starts. The
        // option text merely picks a flag; no command line is read here.
        using var scene = MainSceneFixture.StartUp(before: () =>
        {
            if (option == "--dev") GamePlatform.DeveloperModeRequested = true;
            else GamePlatform.IsEditor = true;
        });
        var game = scene.Game;
        // Includes inactive objects, so a second, hidden panel would fail too.
        Assert.Single(SceneManager.FindObjectsOfType<DeveloperTools>(includeInactive: true));

        // The panel starts folded: the buttons become active after the toggle is clicked.
        Assert.False(game.Find("Buttons").ActiveSelf);
        game.Click("DevToggle");
        Assert.True(game.Find("Buttons").ActiveSelf);
        var money = Storage.Money;
        game.Click("AddMoney");
        Assert.Equal(money + 2000, Storage.Money);
        game.RunSeconds(0.3f);
        game.Click("Timescale");
        // One click on the button takes the time scale to 5.
        Assert.Equal(5f, Time.TimeScale);
    }

    [Fact]
    public void A_plain_start_has_no_developer_panel()
    {
        using var scene = MainSceneFixture.StartUp();
        Assert.Empty(SceneManager.FindObjectsOfType<DeveloperTools>(includeInactive: true));
        // Find throws for a missing object, so the toggle does not exist at all in a plain start,
        // rather than being hidden.
        Assert.Throws<InvalidOperationException>(() => scene.Game.Find("DevToggle"));
    }
}
