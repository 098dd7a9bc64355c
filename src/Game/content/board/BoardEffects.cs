namespace MergeArena.Game;

/// <summary>The board's effects: a rising sparkle where a unit is bought, a golden burst where two merge, and the touch hand.</summary>
public static class BoardEffects
{
    public const string SpawnParticle = "SpawnParticle";
    public const string MergeParticle = "MergePS";
    public const string TouchHand = "TouchHand";

    public static Template RegisterSpawn() => Templates.Register(SpawnParticle, root =>
        // Authored along z: the board turns it -90 degrees about x, so it rises.
        Burst(root, ParticleShape.Cone, 28, new FloatRange(2f, 4f), GameColors.SpawnSparkle, GameColors.SpawnSparkleEnd, gravity: 0.6f));

    public static Template RegisterMerge() => Templates.Register(MergeParticle, root =>
        Burst(root, ParticleShape.Sphere, 40, new FloatRange(3f, 6f), GameColors.MergeBurst, GameColors.PrimaryButton, gravity: 1.2f));

    /// <summary>The touch hand: a rounded palm with a pointing finger, its inner node lifting on a tap.</summary>
    public static Template RegisterTouchHand() => Templates.Register(TouchHand, root =>
    {
        var skin = new Material("HandSkin", GameColors.HandSkin);
        var wrapper = new SceneObject("HandMoveWrapper", root.Transform);
        Props.Part(wrapper.Transform, "Palm", PrimitiveShape.Sphere, skin, new System.Numerics.Vector3(0f, -0.5f, 0f), new System.Numerics.Vector3(0.55f, 0.6f, 0.3f));
        Props.Part(wrapper.Transform, "Finger", PrimitiveShape.Capsule, skin, new System.Numerics.Vector3(0f, 0f, 0f), new System.Numerics.Vector3(0.16f, 0.3f, 0.16f));
        root.AddComponent<Hand>(h => h.handMoveWrapper = wrapper.Transform);
    });

    /// <summary>Plays every particle system of an effect, children included.</summary>
    public static void Play(SceneObject effect) => effect.GetComponent<ParticleSystem>()?.Play(withChildren: true);

    private static void Burst(SceneObject root, ParticleShape shape, int count, FloatRange speed, Color from, Color to, float gravity) =>
        root.AddComponent<ParticleSystem>(p =>
        {
            p.Looping = false;
            p.PlayOnAwake = false;
            p.Duration = 1f;
            p.EmissionRate = 0f;
            p.Bursts = new[] { new ParticleBurst(0f, count) };
            p.Shape = shape;
            p.ShapeRadius = 0.4f;
            p.ConeAngle = 30f;
            p.StartLifetime = new FloatRange(0.5f, 0.9f);
            p.StartSpeed = speed;
            p.StartSize = new FloatRange(0.12f, 0.28f);
            p.StartColor = from;
            p.ColorOverLifeStart = from;
            p.ColorOverLifeEnd = to.WithAlpha(0f);
            p.SizeOverLifeStart = 1f;
            p.SizeOverLifeEnd = 0.2f;
            p.GravityModifier = gravity;
            p.SimulationSpace = ParticleSimulationSpace.World;
        });
}
