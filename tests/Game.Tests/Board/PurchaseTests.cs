/*
 * Checks the price curves on their own, then buys units through the two spawn buttons of the real
 * main scene, with money or with a rewarded video. The tests set Storage.Money themselves and,
 * where the button's state matters, run a frame or call UpdateButtonState before relying on it. A
 * purchase ties together the money, the bought count of its type, the price drawn from that count
 * and the first free slot, so the tests check these side by side.
 */
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.Board;

public sealed class PurchaseTests
{
    [Fact]
    public void Prices_rise_with_every_unit_bought_and_ranged_costs_more()
    {
        var melee = PriceCurves.MeleeCost();
        var ranged = PriceCurves.RangedCost();
        Assert.Equal(2, PurchaseMgr.Price(melee, 0)); // the starting money buys the first unit
        // Each step compares a melee price with the one before it and with the ranged price at the
        // same count, so a flat stretch in the truncated prices fails as well.
        for (var n = 1; n <= 2000; n++)
        {
            Assert.True(PurchaseMgr.Price(melee, n) > PurchaseMgr.Price(melee, n - 1), $"melee price at {n}");
            Assert.True(PurchaseMgr.Price(ranged, n) > PurchaseMgr.Price(melee, n), $"ranged price at {n}");
        }
    }

    [Theory]
    [InlineData(10.9f, 10)]
    [InlineData(10f, 10)]
    [InlineData(0.99f, 0)]
    public void A_price_is_the_curve_at_the_bought_count_truncated(float curveValue, int price)
    {
        // The middle key lies exactly at count 3, so the result does not depend on how the curve
        // runs between its keys; 10.9 must give 10, not 11.
        var curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(3f, curveValue), new Keyframe(6f, 100f));
        Assert.Equal(price, PurchaseMgr.Price(curve, 3));
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_nothing_and_reprices_only_that_type()
    {
        using var world = BoardWorld.Start();
        var prices = world.Board.Purchases;
        // Read before the purchase, to show afterwards that buying melee left the ranged price
        // alone.
        var rangedPrice = prices.RangedCost;
        Storage.Money = prices.MeleeCost;

        world.Game.Step();
        world.Click("SpawnMelee");

        Assert.Equal(0, Storage.Money);
        Assert.Equal(1, prices.MeleeBought.Value);
        Assert.Equal(0, prices.RangedBought.Value);
        // The new price is read at the count after the purchase, here 1.
        Assert.Equal(PurchaseMgr.Price(prices.MeleeCostCurve, 1), prices.MeleeCost);
        Assert.Equal(rangedPrice, prices.RangedCost);
        Assert.Equal((UnitType.Melee, 0), world.Contents()[0]);
        Assert.Equal(1, world.Played(FxType.PURCHASESUCCESS));
        Assert.Equal(SpawnPawnButtonState.INACTIVE, world.MeleeButton.ButtonState);
        // The normal and the unaffordable looks show the price; the video look offers the unit for free.
        Assert.Equal(2, world.MeleeButton.priceTexts.Count);
        Assert.All(world.MeleeButton.priceTexts, t => Assert.Equal(MathUtils.FormatNumber(prices.MeleeCost), t.Value));
    }

    [Fact]
    public void Without_money_or_once_no_slot_is_free_nothing_is_charged()
    {
        using var world = BoardWorld.Start();
        // One coin short, the closest amount that must still be refused.
        Storage.Money = world.Board.Purchases.RangedCost - 1;
        world.Click("SpawnRanged");
        Assert.Equal(Texts.Get(GameTexts.NotEnoughCoins), world.Message);
        Assert.Equal(1, world.Played(FxType.PURCHASEFAIL));
        Assert.All(world.Contents(), c => Assert.Null(c));

        Storage.Money = 1_000_000;
        // The purchases alternate, giving eight melee and seven ranged units, all of level 0. The
        // full board therefore still has pairs, and the last click fails only for lack of room.
        for (var i = 0; i < 15; i++)
        {
            world.Game.RunSeconds(0.25f); // past the buttons' click guard
            world.Click(i % 2 == 0 ? "SpawnMelee" : "SpawnRanged");
        }

        Assert.False(world.Units.IsSlotAvailable());
        var money = Storage.Money;
        var bought = world.Board.Purchases.TotalBoughtPPrefs();
        Assert.Equal(15, bought);
        world.Game.RunSeconds(0.25f);
        world.Click("SpawnMelee");
        Assert.Equal(Texts.Get(GameTexts.NotEnoughRoom), world.Message);
        Assert.Equal(money, Storage.Money);
        Assert.Equal(bought, world.Board.Purchases.TotalBoughtPPrefs());
        // Played counts over the whole test: one failure for the missing money and one for the
        // full board.
        Assert.Equal(2, world.Played(FxType.PURCHASEFAIL));
    }

    /// <summary>
    /// The attempt count includes the battle still to be fought, so 5 means four finished ones and
    /// 4 is just too few.
    /// </summary>
    [Theory]
    [InlineData(4, false, SpawnPawnButtonState.INACTIVE)]
    [InlineData(5, false, SpawnPawnButtonState.AD)]
    [InlineData(5, true, SpawnPawnButtonState.INACTIVE)] // a slot button never offers a video
    public void An_unaffordable_button_offers_a_video_after_four_finished_battles(int attempts, bool slotButton, SpawnPawnButtonState expected)
    {
        using var world = BoardWorld.Start(prepare: () => Storage.LevelAttempts.Value = attempts);
        world.MeleeButton.IsSlotButton = slotButton;
        Storage.Money = 0;
        world.MeleeButton.UpdateButtonState();
        Assert.Equal(expected, world.MeleeButton.ButtonState);
        // Only one of the three looks may be visible, and it has to match the state.
        Assert.Equal(expected == SpawnPawnButtonState.AD, world.MeleeButton.adWrapper!.ActiveSelf);
        Assert.Equal(expected == SpawnPawnButtonState.INACTIVE, world.MeleeButton.inactiveWrapper!.ActiveSelf);
        Assert.False(world.MeleeButton.normalWrapper!.ActiveSelf);
    }

    [Fact]
    public void The_video_gives_one_free_unit_per_level_and_button()
    {
        using var world = BoardWorld.Start(prepare: () => Storage.LevelAttempts.Value = 5);
        var prices = world.Board.Purchases;
        Storage.Money = 0;
        world.RangedButton.UpdateButtonState();
        Assert.Equal(SpawnPawnButtonState.AD, world.RangedButton.ButtonState);

        world.Click("SpawnRanged"); // on a desktop the video pays at once

        Assert.Equal((UnitType.Ranged, 0), world.Contents()[0]);
        // The free unit leaves the bought counts at 0, so it does not make the next unit dearer.
        Assert.Equal((0L, 0, 0), (Storage.Money, prices.MeleeBought.Value, prices.RangedBought.Value));
        Assert.Equal(1, world.Played(FxType.AD_SPAWN_PAWN));
        Assert.Equal(SpawnPawnButtonState.INACTIVE, world.RangedButton.ButtonState);
        world.MeleeButton.UpdateButtonState();
        // The limit is kept per button: the ranged offer is used up while the melee one still
        // stands.
        Assert.Equal(SpawnPawnButtonState.AD, world.MeleeButton.ButtonState);

        // A level start makes the used offer available again.
        GMgr.RaiseLevelStart();
        Assert.Equal(SpawnPawnButtonState.AD, world.RangedButton.ButtonState);
    }

    [Fact]
    public void A_video_paid_for_another_button_gives_nothing_here()
    {
        using var world = BoardWorld.Start(prepare: () => Storage.LevelAttempts.Value = 5);
        AdManager.Instance!.RewardedAdType = RewardedAdType.EXTRA_PAWN_RANGED;
        Storage.Money = 0;
        // The reward type names the ranged unit beforehand, yet the pressed melee button gets its
        // own unit, exactly one, and only that button is marked as used.
        world.MeleeButton.WatchAdClicked();
        Assert.Equal((UnitType.Melee, 0), world.Contents()[0]);
        Assert.Null(world.Contents()[1]);
        Assert.True(world.MeleeButton.BoughtForAdThisRound);
        Assert.False(world.RangedButton.BoughtForAdThisRound);
    }

    [Fact]
    public void Filling_the_last_slot_with_no_pair_left_opens_the_backpack()
    {
        using var world = BoardWorld.Start();
        // Slots 1 to 14 get ranged levels 1 to 7 and melee levels 2 to 8, each once. None is level
        // 0, so the melee unit bought into slot 0 finds no partner and the full board has no pair.
        for (var i = 1; i < 15; i++) world.Put(i, i % 2 == 0 ? UnitType.Melee : UnitType.Ranged, i / 2 + 1);
        Storage.Money = world.Board.Purchases.MeleeCost;
        world.Game.Step();
        world.Click("SpawnMelee");
        Assert.Equal((UnitType.Melee, 0), world.Contents()[0]);
        Assert.Equal(Texts.Get(GameTexts.StoreUnitsInBackpack), world.Message);

        // The backpack opens by itself, long before its button is unlocked, and the button shows so it can close again.
        Assert.True(BackpackMgr.Instance!.BackpackOpened());
        Assert.True(world.Slot(0).OccupyingUnit!.backpackIcon!.SceneObject.ActiveSelf);
        // The button is visible only while the backpack is open here, so this click closes the
        // backpack and also hides the button.
        world.Click("BackpackButton");
        Assert.False(BackpackMgr.Instance.BackpackOpened());
        Assert.False(world.Game.Find("BackpackButton").ActiveSelf);
    }
}
