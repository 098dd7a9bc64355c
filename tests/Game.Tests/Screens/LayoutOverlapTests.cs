/*
 * Measures the drawn screens at several window sizes and fails when parts collide, leave the
 * window or become too small to read. Most tests start a LayoutScene, run it to the moment of
 * interest and take the drawn rectangles with DrawnRects.Now. LayoutScene then turns these into
 * named, grouped parts, and its Overlaps and OffScreen report the faults as text. Rectangles
 * describe one moment, so they must be taken again after time has run.
 */
using MergeArena.Engine;

namespace MergeArena.Game.Tests.Screens;

/// <summary>
/// The screens as drawn, checked as a layout: no two named parts cover each other and none reaches off
/// the screen, at the window sizes a player uses, with and without the banner, with the most a screen holds.
/// </summary>
public sealed class LayoutOverlapTests
{
    /// <summary>
    /// All three windows have the same 9:16 shape at full, half and quarter size; the middle one
    /// also carries the banner.
    /// </summary>
    public static TheoryData<int, int, bool> Windows => new()
    {
        { 1080, 1920, false },
        { 540, 960, true },
        { 270, 480, false },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_preparation_screen_keeps_a_full_board_and_the_largest_army_clear_of_every_control(int width, int height, bool banner)
    {
        using var scene = LayoutScene.WithTheMost(width, height, banner);

        var drawn = DrawnRects.Now();
        var controls = scene.TopBar().Concat(new[] { "KeyPanel", "ProgressionPanel", "BotPanel" }.Select(scene.Game.Find))
            .Concat(scene.Game.Find(MainScreenLayout.SideButtonsRow).Transform.Children.Select(b => b.SceneObject));
        // Each control is a group of its own, while tiles share the player army's group, so a unit
        // may stand on its tile but not reach under a button.
        var parts = LayoutScene.Ui(drawn, controls).Concat(scene.Units(drawn)).Concat(scene.Tiles(drawn)).ToList();

        // Parts that draw nothing are dropped from the list, so this shows that the side buttons
        // were really measured.
        Assert.Contains(parts, p => p.Name == "BackpackButton");
        // Expects one drawn unit for each slot and spawn point. Tiles carry the army group as well
        // and are taken out by name; without this count, missing units would make the overlap
        // check pass.
        Assert.Equal(UnitMgr.Instance!.Slots.Count + EnemyMgr.Instance!.SpawnPoints.Count, parts.Count(p => p.Group.EndsWith("army") && !p.Name.StartsWith("Tile")));
        // Both lists are joined so that a failure prints every collision and overrun at once.
        Assert.Empty(LayoutScene.Overlaps(parts).Concat(LayoutScene.OffScreen(parts)));
    }

    [Fact]
    public void A_fresh_game_s_first_level_keeps_both_armies_clear_of_the_top_bar_from_its_first_frames()
    {
        // Takes the rectangles without running more time first, unlike the settled scenes of the
        // other tests.
        using var scene = LevelCycle.MainSceneFixture.StartUp();
        var game = scene.Game;
        var drawn = DrawnRects.Now();
        var top = new[] { "LevelCaption", "CoinsPanel", "SettingsButton", "KeyPanel", "DiamondsPanel", "ProgressionPanel" }.Select(game.Find);
        var parts = LayoutScene.Ui(drawn, top).ToList();
        // Both armies go into one group, so units may touch each other and just contact with the
        // top bar counts.
        foreach (var unit in SceneManager.FindObjectsOfType<UnitController>())
            if (drawn.Of(unit.SceneObject) is { } rect) parts.Add(new ScreenPart(unit.SceneObject.Name, "armies", rect));
        Assert.Equal(3, parts.Count(p => p.Group == "armies"));
        Assert.Empty(LayoutScene.Overlaps(parts));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_battle_at_a_large_level_keeps_every_fighting_unit_clear_of_the_battle_screens_controls(int width, int height, bool banner)
    {
        using var scene = LayoutScene.WithTheMost(width, height, banner);
        scene.Game.Click("BattleButton");

        var offersSeen = false;
        // Samples the fight every 0.6 s, at most ten times or 6 s, because units move and a
        // collision may last a short while. It stops early when the fight ends.
        for (var moment = 0; moment < 10 && GMgr.FightInProgress; moment++)
        {
            scene.Game.RunSeconds(0.6f);
            var drawn = DrawnRects.Now();
            var controls = scene.TopBar().Append(scene.Game.Find("DuringBattleKeyPanel"))
                .Concat(scene.Game.Find("BattleBar").Transform.Children.Select(c => c.SceneObject));
            var parts = LayoutScene.Ui(drawn, controls).Concat(scene.Units(drawn, fighting: true)).ToList();
            // The boosters are absent from the parts until they draw something, so at least one
            // sample must have held one for the test to mean anything.
            offersSeen |= parts.Any(p => p.Name == "BoosterHealth");
            // Puts the time of the sample before each fault: moment 2 reads "1.8 s".
            Assert.Empty(LayoutScene.Overlaps(parts).Concat(LayoutScene.OffScreen(parts)).Select(o => $"{moment * 0.6f + 0.6f:0.0} s: {o}"));
        }

        Assert.True(offersSeen, "the boosters never grew in");
    }

    [Fact]
    public void At_540_x_960_a_fighting_unit_its_bar_and_its_hit_money_read_at_a_glance()
    {
        using var scene = LayoutScene.WithTheMost(540, 960, banner: false);
        scene.Game.Click("BattleButton");
        scene.Game.RunUntil(() => SceneManager.FindObjectsOfType<HitMoneyEffectPool>().Count > 0, seconds: 5);
        scene.Game.RunSeconds(0.4f);

        var drawn = DrawnRects.Now();
        foreach (var unit in BattleMgr.Instance!.AliveUnits)
        {
            // A living unit that is not drawn has no rectangle, and reading its Value then throws,
            // so it fails the test too. A bar that is not drawn is skipped below.
            Assert.True(drawn.Of(unit.SceneObject)!.Value.Height >= MinUnitPixels, $"{unit.Name} stands {drawn.Of(unit.SceneObject)!.Value.Height:0} px tall");
            var bar = unit.GetComponentInChildren<HealthBar>()!.SceneObject;
            if (drawn.Of(bar) is { } shown) Assert.True(shown.Width >= MinBarPixels, $"{unit.Name}'s bar is {shown.Width:0} px wide");
        }

        var label = SceneManager.FindObjectsOfType<HitMoneyEffectPool>()[0].text;
        // Single also fails when the label is drawn not at all or more than once.
        var item = UiSystem.Current.DrawItems.ToArray().Single(i => i.Graphic == label);
        // The font size is in layout units, so it is multiplied by the draw scale to get window
        // pixels: size 40 at scale 0.5 would be 20 px and pass.
        Assert.True(label.FontSize * item.Scale.Y >= MinMoneyPixels, $"the hit money is {label.FontSize * item.Scale.Y:0} px high");
    }

    [Theory]
    [InlineData(6)]
    [InlineData(14)]
    [InlineData(22)]
    public void No_part_of_a_boss_shows_through_its_own_bar(int bossLevel)
    {
        using var scene = LayoutScene.Start(540, 960, banner: false, levelTotal: bossLevel);
        scene.Settle();
        var boss = SceneManager.FindObjectOfType<Boss>()!.SceneObject;
        scene.Game.Click("BattleButton");
        scene.Game.RunSeconds(0.6f);

        var drawn = DrawnRects.Now();
        var bar = drawn.Of(boss.GetComponentInChildren<HealthBar>()!.SceneObject)!.Value;
        // Goes mesh by mesh, so the failure names the part at fault. An overlap must exceed one
        // pixel both ways, the same tolerance as in LayoutScene.Overlaps.
        foreach (var mesh in boss.GetComponentsInChildren<MeshRenderer>())
            if (drawn.Of(mesh.SceneObject) is { } part && part.Intersect(bar) is { Width: > 1f, Height: > 1f })
                Assert.Fail($"The boss's {mesh.Name} reaches over its bar at {part}, the bar at {bar}");
    }

    /// <summary>
    /// These limits are in window pixels and are applied at 540 x 960.
    /// </summary>
    private const float MinUnitPixels = 36f;
    private const float MinBarPixels = 28f;
    private const float MinMoneyPixels = 18f;
}
