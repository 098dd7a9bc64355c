/*
 * Checks the level backgrounds, the priorities of the two cameras, the easing of the follow rig
 * and the placing of scenery props. The theme and battle camera tests start a whole board world
 * and drive it with RaiseLevelStart, the event on which the board picks its background and camera.
 * The other two need only a bare host, whose fixed clock of 1/60 second makes a frame repeatable.
 */
using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Game.Tests.Board;

public sealed class SceneryAndCameraTests
{
    private static GameHost BareHost() => new(new HostOptions { Clock = new FixedClock(1.0 / 60.0) });

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    [InlineData(6, 0)]
    [InlineData(9, 1)]
    public void The_background_changes_on_every_even_level_round_four_themes_and_stays_within_one(int levelTotal, int expected)
    {
        // The expected indexes fit (levelTotal / 2 + 1) % 4 in whole numbers: level 1 gives 1, 5
        // gives 2 + 1 = 3, 6 gives 4 % 4 = 0 and 9 gives 5 % 4 = 1.
        using var world = BoardWorld.Start(prepare: () => Storage.LevelTotal.Value = 1);
        var themes = world.Board.Themes;
        var first = themes.CurrentBG;
        Assert.Equal(themes.BGs[1].Name, first!.Name);

        Storage.LevelTotal.Value = levelTotal;
        GMgr.RaiseLevelStart();
        Assert.Equal(themes.BGs[expected].Name, themes.CurrentBG!.Name);
        // An unchanged theme must keep its instance and not be rebuilt; a changed one must destroy
        // the old root.
        if (expected == 1) Assert.Same(first, themes.CurrentBG);
        else Assert.False(first.IsAlive());
        Assert.Single(SceneManager.ActiveScene.RootObjects, o => o.IsAlive() && themes.BGs.Exists(t => t.Name == o.Name));
    }

    [Fact]
    public void The_battle_camera_outranks_the_board_camera_only_during_battle()
    {
        using var world = BoardWorld.Start();
        var (board, battle) = (world.Board.BoardCamera, world.Board.BattleCamera);
        Assert.True(battle.Priority < board.Priority);
        world.Manager.OnBattleButtonClicked();
        Assert.True(battle.Priority > board.Priority);
        // The level start comes while the battle camera still leads, so it alone has to hand the
        // view back.
        GMgr.RaiseLevelStart();
        Assert.True(battle.Priority < board.Priority);
    }

    [Fact]
    public void The_follow_rig_eases_a_fixed_fraction_per_frame_and_keeps_frozen_axes()
    {
        using var host = BareHost();
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(10f, 10f, 10f);
        var rig = new SceneObject("Rig").AddComponent<CameraFollow>(f =>
        {
            f.target = target.Transform;
            f.offset = new Vector3(0f, 2f, 0f);
            f.extraOffset = new Vector3(0f, 0f, -4f);
            f.ExtraOffsetMultiplier = 0.5f;
            f.smoothSpeed = 0.25f;
            f.freezeY = true;
        });

        host.Step();
        // Extra offset counts half, so z aims at 10 - 4 * 0.5 = 8; a quarter of y would be 3, but
        // freezeY holds it at 0.
        Assert.Equal(new Vector3(2.5f, 0f, 2f), rig.Transform.Position); // goal (10, 12, 8), a quarter of the way
        // The jump skips the easing and the freeze alike: y lands on 12 although freezeY is still
        // set.
        rig.LerpImmediately();
        Assert.Equal(new Vector3(10f, 12f, 8f), rig.Transform.Position);
    }

    [Fact]
    public void Four_themes_with_their_own_ground_and_sky_and_props_clear_of_the_field()
    {
        using var host = BareHost();
        var themes = Scenery.RegisterThemes();
        Assert.Equal(4, themes.Count);
        // Sets drop duplicates, so two themes sharing a colour would leave fewer than four
        // entries.
        var grounds = new HashSet<Color>();
        var skies = new HashSet<Color>();
        foreach (var theme in themes)
        {
            var root = Templates.Instantiate(theme);
            grounds.Add(root.Transform.Find("Ground")!.SceneObject.GetComponent<MeshRenderer>()!.Material.Color);
            skies.Add(root.GetComponent<Sky>()!.Color);
            var renderers = root.GetComponentsInChildren<MeshRenderer>();
            Assert.True(renderers.Count > 20, theme.Name + " has too few pieces");
            foreach (var r in renderers)
            {
                if (r.Name is "Ground" or "Arena") continue;
                var p = r.Transform.Position;
                // The walkable battlefield (x within 5.5, z from -8 to 9) with a margin, and the board's front view.
                Assert.False(MathF.Abs(p.X) < 6f && p.Z < 9.5f, $"{theme.Name}: {r.Name} stands on the field at {p}");
            }
        }

        Assert.Equal(4, grounds.Count);
        Assert.Equal(4, skies.Count);
    }
}
