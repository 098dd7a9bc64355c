/*
 * Plays the skin shop inside the main scene: buying, the page it opens on, putting skins on, the
 * timed diamonds video and what survives a restart. StartWith seeds the store before the scene is
 * built, OpenShop taps the way to the dialog, and RunRoll lets the unlock roll finish before
 * results are read. The checks compare Storage with the frames, buttons and hats that the player
 * sees.
 */
using MergeArena.Game.Tests.LevelCycle;
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.Shop;

public sealed class ShopTests
{
    /// <summary>
    /// The store may be null, in which case a fresh one is made, so the callback seeds whichever
    /// store the current host holds. The extra seed runs last and can override the values set
    /// before it.
    /// </summary>
    private static MainSceneFixture StartWith(long diamonds, ISettingsStore? store = null, Action? seed = null) =>
        MainSceneFixture.Start(store, before: () =>
        {
            // Past the first-time tutorial, which hides the side buttons.
            var store = GameHost.Current!.Store;
            store.SetInt("levelTotal", 3);
            store.SetInt("LevelAttempts", 5);
            store.SetString("diamonds", diamonds.ToString(System.Globalization.CultureInfo.InvariantCulture));
            seed?.Invoke();
        });

    /// <summary>The skins button, and the shop once its in-animation has ended.</summary>
    private static ShopDialog OpenShop(MainSceneFixture scene)
    {
        scene.Game.Click("SkinsButton");
        scene.Game.RunSeconds(0.6f);
        return scene.Dialog<ShopDialog>() ?? throw new InvalidOperationException("The skins button opened no shop.");
    }

    /// <summary>
    /// Waits 0.6 s beyond the last roll step, so that the unlock has been carried out when the test
    /// looks at it.
    /// </summary>
    private static void RunRoll(TestGame game) => game.RunSeconds(ShopDialog.ROLL_LAST_STEP + 0.6f);

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void On_the_first_page_999_diamonds_only_flash_the_balance_and_1000_unlock_a_skin_and_leave_nothing(long diamonds, bool unlocks)
    {
        using var scene = StartWith(diamonds);
        var game = scene.Game;
        var shop = OpenShop(scene);
        Assert.Equal(unlocks, shop.unlockColorButton!.wrapperActive!.ActiveSelf);
        Assert.Equal(!unlocks, game.Find("Reason").ActiveInHierarchy);

        game.Click("UnlockButton");
        RunRoll(game);

        Assert.Equal(unlocks ? 0 : 999, Storage.Diamonds.Value);
        // Counting starts at 1 because skin 0 is the one worn before anything is bought and must
        // not pass for a purchase.
        var owned = Enumerable.Range(1, Storage.HELMET_SKIN_COUNT - 1).Where(id => Storage.SkinUnlockedHelmet[id]).ToList();
        Assert.Equal(unlocks ? 1 : 0, owned.Count);
        if (!unlocks) return;
        // The first page sells skins 1 to 8, so a roll that picked from a later page would fall
        // outside this range.
        Assert.InRange(owned[0], 1, 8);
        Assert.Equal(owned[0], Storage.SkinSelectedHelmet);
        // The purchase used up all 1000 diamonds, so the button must no longer look affordable.
        Assert.False(shop.unlockColorButton.wrapperActive.ActiveSelf);
    }

    [Fact]
    public void With_one_locked_skin_left_every_roll_step_shows_it_and_it_is_the_one_unlocked()
    {
        using var scene = StartWith(2500, seed: () =>
        {
            // Skins 0 to 17 are owned, which leaves 18 as the only locked one on the epic page.
            // Wearing 12 makes the shop open on that page, where 2500 diamonds pay for exactly one
            // unlock.
            for (var id = 0; id < 18; id++) Storage.SkinUnlockedHelmet[id] = true;
            Storage.SkinSelectedHelmet = 12;
        });
        var game = scene.Game;
        var shop = OpenShop(scene);
        Assert.Equal(ShopDialog.PAGE_EPIC, shop.scrollSnap!.CurrentPage);
        Assert.Equal(Texts.Get(GameTexts.EpicHats), shop.title!.Value);

        game.Click("UnlockButton");
        var shown = new HashSet<int>();
        // Runs until RollResult drops below zero, with 150 frames as the limit so that a stuck
        // roll cannot hang the test.
        for (var frame = 0; frame < 150 && shop.RollResult >= 0; frame++)
        {
            shown.UnionWith(shop.allButtons.Where(b => b.rollFrame!.ActiveSelf).Select(b => b.ButtonIndex));
            game.Step();
        }

        // The set drops repeats, so it equals just 18 only if that skin was framed at least once
        // and no other ever was.
        Assert.Equal([18], shown);
        Assert.Equal(18, Storage.SkinSelectedHelmet);
        Assert.Equal(0, Storage.Diamonds.Value);
        Assert.False(shop.unlockButton!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(8, ShopDialog.PAGE_NORMAL)]
    [InlineData(12, ShopDialog.PAGE_EPIC)]
    [InlineData(19, ShopDialog.PAGE_BONUS)]
    public void The_shop_opens_on_the_page_of_the_selected_skin_and_the_bonus_page_sells_nothing(int selected, int page)
    {
        // 5000 diamonds cover the price on either selling page, so a missing unlock button on the
        // bonus page cannot come from a low balance.
        using var scene = StartWith(5000, seed: () =>
        {
            Storage.SkinUnlockedHelmet[selected] = true;
            Storage.SkinSelectedHelmet = selected;
        });
        var shop = OpenShop(scene);

        Assert.Equal(page, shop.scrollSnap!.CurrentPage);
        Assert.Equal(page != ShopDialog.PAGE_BONUS, shop.unlockButton!.SceneObject.ActiveSelf);
        Assert.Equal(page == ShopDialog.PAGE_BONUS, shop.bonusHint!.ActiveSelf);
        Assert.True(shop.allButtons[selected].selectedFrame!.ActiveSelf);
    }

    [Fact]
    public void Tapping_an_owned_skin_puts_it_on_and_a_locked_one_does_nothing()
    {
        using var scene = StartWith(0, seed: () => Storage.SkinUnlockedHelmet[3] = true);
        var shop = OpenShop(scene);

        // The locked skin is tried first, while 0 is still worn, so a wrongly accepted tap would
        // show up as 4.
        shop.OnSkinButtonClicked(shop.allButtons[4]);
        Assert.Equal(0, Storage.SkinSelectedHelmet);
        shop.OnSkinButtonClicked(shop.allButtons[3]);
        Assert.Equal(3, Storage.SkinSelectedHelmet);
        Assert.True(shop.allButtons[3].selectedFrame!.ActiveSelf);
        Assert.False(shop.allButtons[0].selectedFrame!.ActiveSelf);
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(16, true)]
    public void The_extra_diamonds_video_pays_350_and_comes_back_only_after_15_minutes(int minutesLater, bool offered)
    {
        var start = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        var now = start;
        // The clock reads the variable now at each call, so assigning it later moves the device
        // time by minutes without running a frame.
        using var scene = StartWith(0, seed: () => DeviceClock.UtcNow = () => now);
        var game = scene.Game;
        var shop = OpenShop(scene);
        Assert.True(shop.extraGemsButton!.SceneObject.ActiveSelf);

        game.Click("ExtraGemsButton");
        Assert.Equal(ShopDialog.EXTRA_GEMS, Storage.Diamonds.Value);
        Assert.False(shop.extraGemsButton.SceneObject.ActiveSelf);
        // The shop is closed and opened again because the offer is judged by how the button stands
        // in a newly opened shop.
        shop.ContinueClicked();
        game.RunSeconds(0.5f);

        now = start.AddMinutes(minutesLater);
        Assert.Equal(offered, OpenShop(scene).extraGemsButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_bought_skin_survives_a_restart_and_the_player_s_units_wear_it()
    {
        using var folder = new TempFolder();
        int bought;
        // Stacked usings are disposed in reverse order: the scene closes while its store is still
        // open, and the store is released before the same folder is opened again below.
        using (var store = new SqliteSettingsStore(folder.Path))
        using (var scene = StartWith(1000, store))
        {
            var shop = OpenShop(scene);
            scene.Game.Click("UnlockButton");
            RunRoll(scene.Game);
            bought = Storage.SkinSelectedHelmet;
            Assert.NotEqual(0, bought);
        }

        using var reopened = new SqliteSettingsStore(folder.Path);
        using var again = MainSceneFixture.Start(reopened);
        Assert.True(Storage.SkinUnlockedHelmet[bought]);
        Assert.Equal(bought, Storage.SkinSelectedHelmet);
        var units = UnitMgr.Instance!.Slots.Where(s => !s.IsEmpty).Select(s => s.OccupyingUnit!).ToList();
        // Without this check, a board with no units would skip the loop and pass without testing a
        // single hat.
        Assert.NotEmpty(units);
        foreach (var unit in units)
        {
            var hats = unit.GetComponentInChildren<HelmetSkin>()!.hats;
            // Lists the index of every active hat, so a unit that kept its old hat on beside the
            // bought one fails too.
            Assert.Equal([bought], Enumerable.Range(0, hats.Count).Where(i => hats[i].ActiveSelf));
        }

        var stage = PlayerShopPreviewPlatform.Instance!.helmetSkin!.hats;
        Assert.True(stage[bought].ActiveSelf);
    }
}
