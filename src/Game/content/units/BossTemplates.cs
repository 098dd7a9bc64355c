/*
 * Registers one template per entry of BattleBalance.Bosses in the bosses folder, from which
 * BattleContent.CreateBattle hands them to BattleMgr, so Register has to run first. Register
 * creates each boss's balance assets and captures them in the callback that builds the object.
 * Build makes the dragon model before anything else, because the core parts, the animator and the
 * helmets all attach to it. The health bar goes on last, since it looks up components on the root.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The bosses: large helmeted dragons. Each has its own damage asset, because the boss rewrites it
/// when it fights; ordinary enemies must not feel that.
/// </summary>
internal static class BossTemplates
{
    /// <summary>
    /// Appearance levels handed to DragonModel and to the portrait sprite; the fighting level comes
    /// from BattleBalance.Bosses instead. The index wraps, so a boss at index 3 would look like the
    /// one at index 0.
    /// </summary>
    private static readonly int[] Looks = { 6, 8, 10 };

    public static int Count => BattleBalance.Bosses.Length;

    public static string TemplateName(int index) => "Boss" + index;

    public static void Register(BattleAssets assets)
    {
        for (var i = 0; i < Count; i++)
        {
            // A for loop shares one variable between its lambdas, so the callback captures this
            // copy; with i itself, a build run after the loop would see Count and index past the
            // last boss.
            var index = i;
            var health = new FloatVariable(TemplateName(index) + "Health", BattleBalance.EnemyMeleeHealth);
            var damage = new FloatVariable(TemplateName(index) + "Damage", BattleBalance.BossBaseDamage);
            Templates.Register(TemplateName(index), root => Build(root, index, health, damage, assets), BattleContent.BossesFolder);
        }
    }

    private static void Build(SceneObject root, int index, FloatVariable health, FloatVariable damage, BattleAssets assets)
    {
        root.Layer = Layers.NameToLayer("Unit");
        // Scaling the root enlarges every child with it, so the positions and heights below are in
        // the boss's unscaled units.
        root.Transform.LocalScale = new Vector3(BattleBalance.BossScale);
        var look = Looks[index % Looks.Length];
        // No crest or crown: they would stick up through the helmet and the bar above it.
        var model = DragonModel.Build(root.Transform, playerSide: false, look, assets.Palette, headFeatures: false);
        UnitParts.AddCore(root, model, playerSide: false, BattleBalance.BossAttackSpeed, c =>
        {
            c.UnitType = UnitType.Melee;
            c.Level = BattleBalance.Bosses[index].Level;
            c.BaseHealth = health;
            c.BaseDamage = damage;
            c.Name = GameTexts.BossNames[index % GameTexts.BossNames.Length];
            c.Surname = GameTexts.BossSurname;
            c.Sprite = UnitNames.Sprite(UnitType.Melee, look);
        });
        UnitParts.AddBoosts(root, playerSide: false, assets.Palette);
        root.AddComponent<MeleeUnit>();
        UnitParts.AddSpecialAttack(root, 1f, BattleBalance.Bosses[index].Blow, BattleBalance.BossSlamShare, BattleBalance.BossSlamRadius);
        root.AddComponent<Boss>();
        UnitParts.AddBody(root, BattleBalance.BossReach, BattleBalance.BossAgentSpeed, BattleBalance.BossStoppingDistance,
            BattleBalance.BossAgentRadius, BattleBalance.BodyRadius);
        UnitParts.AddAnimator(root, model, UnitAnimations.Dragon(special: true));
        var helmets = new List<SceneObject>(GameColors.BossHelmets.Count);
        for (var h = 0; h < GameColors.BossHelmets.Count; h++)
        {
            var material = new Material($"BossHelmet{index}_{h}", GameColors.BossHelmets[h]);
            var helmet = ModelParts.Node(model.Head, "BossHelmet" + h, Vector3.Zero);
            ModelParts.Part(helmet, "Dome", PrimitiveShape.Sphere, material, new Vector3(0f, 0.1f, -0.02f), new Vector3(0.5f, 0.32f, 0.5f));
            ModelParts.Part(helmet, "Visor", PrimitiveShape.Cube, material, new Vector3(0f, 0.02f, 0.2f), new Vector3(0.34f, 0.06f, 0.12f));
            ModelParts.Part(helmet, "Spike", PrimitiveShape.Cone, material, new Vector3(0f, 0.32f, 0f), new Vector3(0.08f, 0.2f, 0.08f));
            // Every helmet is built up front but starts inactive; BossHelmetSkin receives them in
            // the order of GameColors.BossHelmets, so a skin's index is also its colour's index.
            helmet.SceneObject.SetActive(false);
            helmets.Add(helmet.SceneObject);
        }

        root.AddComponent<BossHelmetSkin>(b => b.skins.AddRange(helmets));
        // Above the helmet's spike, so no part of the boss shows through its bar.
        HealthBarModel.Add(root, playerSide: false, 1.6f);
    }
}
