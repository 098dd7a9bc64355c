/*
 * Checks that no button of two reward dialogs reaches below the top edge of a shown banner. The
 * banner is brought up first and measured, then both dialogs are created and initialized without
 * being requested, so the test switches them on by hand and measures them one at a time.
 */
using MergeArena.Engine;
using static MergeArena.Game.Tests.Screens.ScreenRects;

namespace MergeArena.Game.Tests.Screens;

public sealed class DialogBannerTests
{
    [Fact]
    public void Every_button_of_the_new_weapon_and_card_upgraded_dialogs_stays_above_a_shown_banner()
    {
        var dispatcher = new ManualAdDispatcher();
        using var network = new SimulatedAdNetwork(fill: 1, latencySeconds: 0, dispatcher, seed: 7);
        using var f = ScreensFixture.Start(ads: network);
        RewardDialogTemplates.Register();
        f.StartLevel();
        dispatcher.DeliverDue();
        f.Game.Step();
        Assert.True(network.BannerVisible);
        var bannerTop = ScreenRect(network.Banner!.Transform.Find("Strip")!.SceneObject).YMax;
        // A banner top of zero would let nearly any button pass, so the height is checked before
        // it serves as the limit.
        Assert.True(bannerTop > 0f);

        var weapon = DialogMgr.Instance!.Create<NewWeaponDialog>();
        weapon.Initialize(UnitType.Melee, 1);
        var card = DialogMgr.Instance.Create<CardUpgradedDialog>();
        card.Initialize(UnitType.Ranged, 2, 1);
        foreach (BaseDialog dialog in new BaseDialog[] { weapon, card })
        {
            // Each dialog at rest, every button shown ("No thanks" included), as a player finally sees it.
            dialog.SceneObject.SetActive(true);
            var buttons = dialog.SceneObject.GetComponentsInChildren<ButtonBase>(true);
            // An empty list would make the loops below pass without checking anything.
            Assert.NotEmpty(buttons);
            foreach (var button in buttons) button.SceneObject.SetActive(true);
            // The frame runs after the dialog and its buttons are switched on, so the rectangles
            // are read from an updated screen.
            f.Game.Step();
            foreach (var button in buttons)
                Assert.True(ScreenRect(button.SceneObject).Y >= bannerTop, $"{dialog.Name}/{button.Name} reaches under the banner");
            dialog.SceneObject.SetActive(false);
        }
    }
}
