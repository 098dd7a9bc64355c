/*
 * Checks that a visible ad banner pushes the bottom controls up by its own height and that hiding
 * it restores them. A simulated network with full fill and a hand-driven dispatcher makes the
 * moment the banner appears predictable. Positions are compared as screen rectangles, first with
 * the banner and then without.
 */
using System.Numerics;
using MergeArena.Engine;
using static MergeArena.Game.Tests.Screens.ScreenRects;

namespace MergeArena.Game.Tests.Screens;

public sealed class BannerSpaceTests
{
    private static readonly string[] BottomControls = { "BattleButton", "SpawnMelee", "SpawnRanged" };

    [Fact]
    public void The_bottom_controls_rise_clear_of_a_shown_banner_and_drop_back_when_it_goes()
    {
        var dispatcher = new ManualAdDispatcher();
        using var network = new SimulatedAdNetwork(fill: 1, latencySeconds: 0, dispatcher, seed: 7);
        using var f = ScreensFixture.Start(ads: network);
        Storage.LevelTotal.Value = 41;
        f.StartLevel();
        dispatcher.DeliverDue();
        f.Game.Step();
        Assert.True(network.BannerVisible);
        f.Game.Step(2);

        var banner = ScreenRect(network.Banner!.Transform.Find("Strip")!.SceneObject);
        Assert.Equal(SimulatedBanner.Height, banner.YMax, 3);
        foreach (var name in BottomControls)
        {
            var control = f.Game.Find(name);
            Assert.True(control.ActiveInHierarchy, name);
            Assert.True(ScreenRect(control).Y >= banner.YMax, $"{name} is under the banner");
        }

        var panel = f.Game.Find("BotPanel");
        // The panel keeps its gap of 30 and has the banner's height added to it; without the
        // banner only the 30 remains.
        Assert.Equal(30f + banner.YMax, ScreenRect(panel).Y, 3);
        Assert.Equal(0f, ScreenRect(panel).Intersect(ScreenRect(f.Game.Find("BackpackButton"))).Height);
        var battle = ScreenRect(f.Game.Find("BattleButton"));

        // Without the banner the layout is the one authored for no ads.
        f.Ads.ToggleBanner(false);
        f.Game.Step(2);
        Assert.Equal(30f, ScreenRect(panel).Y, 3);
        // Only Y may differ, by exactly the banner's height; X, width and height must match the
        // earlier rectangle.
        Assert.Equal(battle with { Y = battle.Y - banner.YMax }, ScreenRect(f.Game.Find("BattleButton")));
    }
}
