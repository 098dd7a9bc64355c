using System.Numerics;

namespace MergeArena.Game;

/// <summary>The parts every unit template shares: controller and health, body and reach, agent, area blow.</summary>
internal static class UnitParts
{
    public static UnitController AddCore(SceneObject root, UnitModel model, bool playerSide, float attackSpeed, Action<UnitController> init)
    {
        root.AddComponent<Health>();
        return root.AddComponent<UnitController>(c =>
        {
            c.PlayerSide = playerSide;
            c.AttackSpeed = attackSpeed;
            c.SizeTransform = model.Body;
            c.Poser = model.Poser;
            c.Renderers.AddRange(model.Renderers);
            init(c);
        });
    }

    /// <summary>The solid body on the "Unit" layer, the trigger of its reach and its agent.</summary>
    public static void AddBody(SceneObject root, float reach, float speed, float stoppingDistance, float agentRadius, float bodyRadius)
    {
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = bodyRadius;
            c.Height = BattleBalance.BodyHeight;
            c.Center = new Vector3(0f, BattleBalance.BodyHeight / 2f, 0f);
        });
        root.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = reach;
            c.Center = new Vector3(0f, BattleBalance.BodyHeight / 2f, 0f);
        });
        root.AddComponent<NavMeshAgent>(a =>
        {
            a.Speed = speed;
            a.StoppingDistance = stoppingDistance;
            a.Radius = agentRadius;
            a.Acceleration = 12f;
        });
    }

    /// <summary>What boosters and powers do to the unit; a player's unit also gets the two rings that show them, hidden.</summary>
    public static void AddBoosts(SceneObject root, bool playerSide, UnitPalette palette) =>
        root.AddComponent<UnitBoosts>(b =>
        {
            if (!playerSide) return;
            b.healthRing = Ring(root, "HealthRing", palette.HealthRing, 1.5f, 0.03f);
            b.attackRing = Ring(root, "AttackRing", palette.AttackRing, 1.1f, 0.05f);
        });

    private static SceneObject Ring(SceneObject root, string name, Material material, float width, float height)
    {
        var ring = ModelParts.Part(root.Transform, name, PrimitiveShape.Cylinder, material, new Vector3(0f, height, 0f), new Vector3(width, 0.03f, width));
        ring.SceneObject.SetActive(false);
        return ring.SceneObject;
    }

    /// <summary>The unit's animator, which its model's poser follows.</summary>
    public static void AddAnimator(SceneObject root, UnitModel model, AnimatorController controller) =>
        model.Poser.Follow(root.AddComponent<Animator>(a => a.Controller = controller));

    /// <summary>
    /// The area blow. <paramref name="blow"/> multiplies the striker's damage; every foe within <paramref name="size"/>
    /// times <paramref name="radius"/> takes <paramref name="areaShare"/> of it.
    /// </summary>
    public static void AddSpecialAttack(SceneObject root, float size, float blow = 1f,
        float areaShare = BattleBalance.AoEDamageMultiplier, float radius = BattleBalance.AoESize) =>
        root.AddComponent<SpecialMeleeAttack>(s =>
        {
            s.DamageMultiplier = blow;
            s.PSName = EffectTemplates.Slash;
            s.PositionOffset = new Vector3(0f, 0.5f, 0.6f) * size;
            s.RotationOffset = new Vector3(0f, 0f, -30f);
            s.AoEDamageMultiplier = areaShare;
            s.AoESize = radius * size;
            s.AoEDamageOffset = new Vector3(0f, 0.5f, 0f);
        });
}
