/*
 * Plays one timed gift from locked to collected, then checks the payout, the next unlock time and
 * the tidy-up once the dialog closes. The seed puts the unlock five seconds ahead, so the same
 * open dialog first refuses the tap and then accepts it. The theory flag decides whether helmet 14
 * is already owned, which turns the skin prize off.
 */
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.Rewards;

public sealed class TimedGiftTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gift_ready_while_shown_opens_pays_diamonds_money_and_an_unowned_hat_then_waits_a_day(bool everySkinOwned)
    {
        using var gifts = GiftScene.Start(seed: () =>
        {
            GiftScene.SeedUnlockIn(TimeSpan.FromSeconds(5));
            Storage.Diamonds.Value = 40;
            // Helmets 0 to 13 are owned in both cases, so the flag on 14 alone decides whether a
            // skin is won.
            for (var id = 0; id < 14; id++) Storage.SkinUnlockedHelmet[id] = true;
            Storage.SkinUnlockedHelmet[14] = everySkinOwned;
        });
        var game = gifts.Game;
        var dialog = gifts.OpenTimedGift();

        game.Click("OpenGiftLocked");
        Assert.Equal("Gift is not ready yet!", FloatingTextAnimation.Instance!.text!.Value);
        Assert.Equal(0, dialog.GemsCount);
        game.RunUntil(() => game.Find("OpenGift").ActiveInHierarchy, seconds: 5);

        gifts.Tap("OpenGift");
        var melee = PurchaseMgr.Instance!.MeleeCost;
        Assert.Equal(1500, dialog.GemsCount);
        Assert.Equal(10L * melee, dialog.CoinsCount);
        Assert.Equal(everySkinOwned ? null : 14, dialog.skinResult?.id);
        Assert.Equal(!everySkinOwned, game.Find("SkinPrize").ActiveSelf);
        Assert.Equal(!everySkinOwned, PlayerShopPreviewPlatform.Instance!.CameraOn);

        // Money is read before the click and compared as a gain, while diamonds are seeded at 40,
        // so 40 + 1500 gives 1540.
        var money = Storage.Money;
        game.Click("CollectGift");
        Assert.Equal(money + 10L * melee, Storage.Money);
        Assert.Equal(1540, Storage.Diamonds.Value);
        Assert.Equal(everySkinOwned ? 0 : 14, Storage.SkinSelectedHelmet);
        Assert.True(Storage.SkinUnlockedHelmet[14]);
        Assert.Equal(gifts.Now.AddDays(1), Storage.NextGiftUnlockTime.Value);
        game.RunSeconds(0.5f);
        Assert.Equal("23:59:59", gifts.Countdown);
        Assert.False(gifts.TimedGiftBadge);

        game.RunUntil(() => gifts.Scene.Dialog<GiftPreviewDialog>() is null, seconds: 3);
        Assert.True(Storage.DailyTimerGiftAlreadyPresented.Value);
        Assert.False(PlayerShopPreviewPlatform.Instance.CameraOn);
    }
}
