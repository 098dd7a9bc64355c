
/*
 * Checks the content that a started battle world provides: unit templates, pooled effects, enemy
 * spawn points, and the labels, bars, badges and outlines attached to units. Each test starts its
 * own world without an enemy army, so the only units on the field are those it places itself.
 * Templates are read through the battle, effects are taken from the shared GamePool instance, and
 * time moves only when a test steps the world or starts the fight.
 */
namespace MergeArena.Game.Tests.Battle;

public class ContentTests
{
    [Fact]
    public void Every_side_kind_and_level_has_one_template_that_grows_and_gains_features()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        // Two sides, two unit types and levels 0 to 10 make 44 templates.
        Assert.Equal(2 * 2 * 11, world.Battle.TemplateUnits.Count);
        foreach (var playerSide in new[] { true, false })
        foreach (var type in new[] { UnitType.Melee, UnitType.Ranged })
        {
            // The part count starts again for each side and type, since features are only compared
            // along one line of levels.
            var previousParts = 0;
            for (var level = 0; level <= 10; level++)
            {
                var unit = world.Battle.GetUnit(type, level, playerSide)!;
                Assert.Equal(UnitNames.Sprite(type, level), unit.Sprite);
                Assert.False(unit.Name.IsEmpty);
                // Size compounds by 6% a level from 1 at level 0, so level 2 is 1.06 * 1.06 =
                // 1.1236.
                Assert.Equal(MathF.Pow(1.06f, level), unit.Transform.LocalScale.X, 4);
                // Equal counts pass, so a level may add no part, but it must not lose one.
                Assert.True(unit.Renderers.Count >= previousParts);
                previousParts = unit.Renderers.Count;
                Assert.Equal(unit.Renderers[0].Material.Color, UnitPalette.BodyColor(playerSide, level));
                Assert.NotNull(type == UnitType.Melee ? unit.GetComponent<MeleeUnit>() : unit.GetComponent<RangedUnit>());
                // The pattern is false when the component is missing, so an enemy passes without a
                // HelmetSkin, while a player unit needs one with exactly the stored number of
                // hats.
                Assert.Equal(playerSide, unit.GetComponent<HelmetSkin>() is { hats.Count: Storage.HELMET_SKIN_COUNT });
            }
        }

        Assert.Equal("unit_melee_3", world.Battle.GetUnit(UnitType.Melee, 3, true)!.Sprite);
    }

    [Fact]
    public void The_pool_holds_every_named_effect_and_the_enemy_stands_on_fifteen_points_of_the_far_half()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        foreach (var name in new[] { "AllyHit", "EnemyHit", "AllyKilled", "EnemyKilled", "HitMoneyEffect", "BoosterParticlesFireBomb", EffectTemplates.Slash })
            Assert.NotNull(GamePool.Instance!.Spawn(name));

        Assert.Equal(15, world.Enemies.SpawnPoints.Count);
        Assert.All(world.Enemies.SpawnPoints, p => Assert.True(p.Position.Z > 0));
        // The set drops repeated positions, so a count of 15 proves that no two spawn points
        // coincide.
        Assert.Equal(15, new HashSet<System.Numerics.Vector3>(world.Enemies.SpawnPoints.ConvertAll(p => p.Position)).Count);
    }

    [Fact]
    public void A_money_label_shows_its_amount_and_goes_back_after_two_seconds()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var label = GamePool.Instance!.Spawn("HitMoneyEffect")!;
        var effect = label.GetComponent<HitMoneyEffectPool>()!;
        effect.Value = 1500;
        effect.Initialize();
        Assert.Equal("$" + MathUtils.FormatNumber(1500L), effect.text.Value);
        // The label must still show after 110 steps and be gone after 125 in total, which brackets
        // the end of its life without depending on the exact step.
        world.Step(110);
        Assert.True(label.ActiveSelf);
        world.Step(15);
        Assert.False(label.ActiveSelf);
    }

    [Fact]
    public void A_health_bar_hides_at_full_and_empty_health_and_shows_in_between()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var unit = world.Place(false, UnitType.Melee, 0, 0, 3);
        var bar = unit.GetComponentInChildren<HealthBar>()!;
        Assert.Equal(0f, bar.canvasGroup!.Alpha);
        // Losing 1% is enough to reveal the bar, and the fill is the remaining share, 0.99.
        // ResetHP must then hide it again without any step in between.
        unit.Health.Damage(unit.Health.MaxHP * 0.01f);
        Assert.Equal(1f, bar.canvasGroup.Alpha);
        Assert.Equal(0.99f, bar.Foreground!.FillAmount, 4);
        unit.Health.ResetHP();
        Assert.Equal(0f, bar.canvasGroup.Alpha);
    }

    [Fact]
    public void The_dialog_stage_shows_one_model_and_none_for_a_level_it_lacks()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var stage = BattleContent.CreateNewUnitRender();
        stage.ActivateUnit(UnitType.Ranged, 3);
        Assert.Equal(new[] { 3 }, ActiveIndices(stage.rangedUnits));
        Assert.Empty(ActiveIndices(stage.meleeUnits));
        // Levels end at 10, so 11 matches no model. The ranged model shown before must still be
        // switched off, which is why both lists are checked together.
        stage.ActivateUnit(UnitType.Melee, 11);
        Assert.Empty(ActiveIndices(stage.rangedUnits).Concat(ActiveIndices(stage.meleeUnits)));
        // The stage's models must not carry a UnitController, or scene-wide searches for units
        // would find them as well.
        Assert.Empty(SceneManager.FindObjectsOfType<UnitController>());
    }

    [Fact]
    public void A_dragged_unit_is_outlined_and_loses_the_outline_when_let_go()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var unit = world.Place(true, UnitType.Melee, 4, 0, -4);
        var outline = unit.GetComponent<SelectedOutlineShower>()!;
        outline.ShowSelectedOutline();
        Assert.All(unit.Renderers, r => Assert.Equal((3f, GameColors.BattleButton), (r.OutlineWidth, r.OutlineColor)));
        outline.ShowNormalOutline();
        Assert.All(unit.Renderers, r => Assert.Equal(0f, r.OutlineWidth));
    }

    [Fact]
    public void The_level_badge_shows_the_player_s_level_number_until_the_battle_starts()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var unit = world.Place(true, UnitType.Ranged, 6, 0, -4);
        world.Place(false, UnitType.Melee, 0, 0, 4);
        var badge = unit.GetComponentInChildren<LevelBadge>()!;
        // Levels are stored from zero but shown from one, so level 6 reads "7".
        Assert.Equal("7", badge.GetComponentInChildren<Text>()!.Value);
        var camera = Camera.Main!;
        world.Step();
        // After a step the badge and the health bar share the camera's rotation, so they face the
        // view squarely.
        Assert.Equal(camera.Transform.Rotation, badge.Transform.Rotation);
        Assert.Equal(camera.Transform.Rotation, unit.GetComponentInChildren<HealthBar>()!.Transform.Rotation);
        world.Fight();
        Assert.False(badge.SceneObject.ActiveSelf);
        // No damage is dealt by the test here, yet the bar is visible: once the fight starts, full
        // health no longer hides it.
        Assert.Equal(1f, unit.GetComponentInChildren<HealthBar>()!.canvasGroup!.Alpha);
    }

    /// <summary>
    /// Returns list positions, which the callers compare with unit levels, so the model lists must
    /// stay ordered by level from zero.
    /// </summary>
    private static List<int> ActiveIndices(List<SceneObject> models)
    {
        var active = new List<int>();
        for (var i = 0; i < models.Count; i++)
            if (models[i].ActiveSelf) active.Add(i);
        return active;
    }
}
