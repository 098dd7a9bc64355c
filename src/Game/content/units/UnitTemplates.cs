/*
 * Registers one builder per side, kind and level, and assembles a unit when a builder runs. Build
 * makes the model first, because the controller, animator, arrow spawn and outline all take nodes
 * or renderers from it. Kind then decides the attack components, reach and speed, level decides
 * size, stats and whether a dragon strikes an area, and side decides the player-only extras.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The unit templates of both sides: melee dragons and ranged archers of levels 0 to 10, each
/// with its kind's balance assets, body, reach, agent, animation, health bar and level badge (and,
/// for the player, the backpack marker).
/// </summary>
internal static class UnitTemplates
{
    /// <summary>
    /// Joins side, kind and level, as in "PlayerDragon3" or "EnemyArcher0"; Register files each
    /// template under this name.
    /// </summary>
    public static string TemplateName(bool playerSide, UnitType type, int level) =>
        (playerSide ? "Player" : "Enemy") + (type == UnitType.Melee ? "Dragon" : "Archer") + level;

    public static void Register(BattleAssets assets)
    {
        foreach (var playerSide in new[] { true, false })
        foreach (var type in new[] { UnitType.Melee, UnitType.Ranged })
            for (var level = 0; level < UnitPalette.Levels; level++)
            {
                // The builder lambda captures these copies. A for loop has a single level
                // variable, so a builder run after the loop would otherwise see level equal to
                // Levels, one past the last valid index.
                var (side, kind, lvl) = (playerSide, type, level);
                Templates.Register(TemplateName(side, kind, lvl), root => Build(root, side, kind, lvl, assets), BattleContent.UnitsFolder);
            }
    }

    private static void Build(SceneObject root, bool playerSide, UnitType type, int level, BattleAssets assets)
    {
        root.Layer = Layers.NameToLayer("Unit");
        root.Transform.LocalScale = new Vector3(UnitPalette.Size(level));
        var model = type == UnitType.Melee
            ? DragonModel.Build(root.Transform, playerSide, level, assets.Palette)
            : ArcherModel.Build(root.Transform, playerSide, level, assets.Palette);
        var melee = type == UnitType.Melee;
        // AddCore copies the model's renderer list into the controller, so parts added to that
        // list later would not reach it. The callback runs after the shared fields are set and
        // fills in what depends on kind and level.
        UnitParts.AddCore(root, model, playerSide, melee ? BattleBalance.MeleeAttackSpeed : BattleBalance.RangedAttackSpeed, c =>
        {
            c.UnitType = type;
            c.Level = level;
            c.BaseHealth = assets.Health(playerSide, type, level);
            c.BaseDamage = assets.Damage(playerSide, type, level);
            c.Name = UnitNames.Name(type, level);
            c.Surname = UnitNames.Surname(type);
            c.Sprite = UnitNames.Sprite(type, level);
        });
        UnitParts.AddBoosts(root, playerSide, assets.Palette);
        if (melee)
        {
            root.AddComponent<MeleeUnit>();
            // A dragon gets exactly one of the two attack components. Size 1 leaves the area
            // blow's offset and radius at their base values for every level.
            if (level >= BattleBalance.SpecialAttackFromLevel) UnitParts.AddSpecialAttack(root, 1f);
            else root.AddComponent<StandardMeleeAttack>();
        }
        else
        {
            root.AddComponent<RangedUnit>(r =>
            {
                r.ProjectileTemplate = assets.Arrow;
                // UnitModel.Start leaves this node null, so it is set only if the archer's builder
                // provides one.
                r.ProjectileSpawn = model.ProjectileSpawn;
            });
        }

        UnitParts.AddBody(root,
            melee ? BattleBalance.MeleeReach : BattleBalance.RangedReach,
            melee ? BattleBalance.MeleeAgentSpeed : BattleBalance.RangedAgentSpeed,
            melee ? BattleBalance.MeleeStoppingDistance : BattleBalance.RangedStoppingDistance,
            BattleBalance.AgentRadius, BattleBalance.BodyRadius);
        // Uses the same level threshold as the attack component above, so that SpecialHitAnim goes
        // with SpecialMeleeAttack and StandardHitAnim with StandardMeleeAttack. Change both
        // conditions together.
        UnitParts.AddAnimator(root, model, melee ? UnitAnimations.Dragon(level >= BattleBalance.SpecialAttackFromLevel) : UnitAnimations.Archer);
        if (playerSide)
        {
            HelmetModels.AddSkin(root, model.Head, model.HeadRadius);
            root.AddComponent<SelectedOutlineShower>(o =>
            {
                // Only the unit being dragged is outlined.
                o.NormalOutlineWidth = 0f;
                o.SelectedOutlineWidth = 3;
                o.SelectedColor = GameColors.BattleButton;
                // Copies the renderers collected so far. The health bar, badge and backpack marker
                // are added afterwards without the model, so they stay out of the outline list.
                o.OutlineShader.AddRange(model.Renderers);
            });
        }

        HealthBarModel.Add(root, playerSide, 1.55f);
        LevelBadgeModel.Add(root, playerSide, level, 1.55f);
        if (playerSide) BackpackMarkerModel.Add(root, 1.55f);
    }
}
