using MergeArena.Engine;
using MergeArena.Game.Tests.LevelCycle;

namespace MergeArena.Game.Tests.Screens;

public sealed class ShortcutTests
{
    [Fact]
    public void M_adds_three_melee_prices_and_H_offers_the_money_dragon_s_test_reward()
    {
        using var f = MainSceneFixture.Start();
        var money = Storage.Money;
        f.Game.Input.TapKey(Key.M);
        f.Game.Step();
        Assert.Equal(money + 3 * PurchaseMgr.Instance!.MeleeCost, Storage.Money);

        f.Game.Input.TapKey(Key.H);
        f.Game.Step();
        var dialog = f.Dialog<FlyingDragonEarningsDialog>();
        Assert.NotNull(dialog);
        Assert.Equal(123123, dialog.AmountToAdd);
    }
}
