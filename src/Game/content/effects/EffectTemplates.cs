/*
 * Names the battle's pooled effects and registers a builder for each under the game pool's folder,
 * passing that folder on to BoosterEffects for the booster ones. Each builder fills a root with
 * particle systems and a pooling component. Sparks, Puff and SlashArc use GenericPoolable with a
 * fixed life time, which has to outlast their particles, while HitBurstSpray uses its own pool
 * component. The one-shot systems here and in BoosterEffects begin with OneShot, then add their
 * bursts and look.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>The pooled effects of the battle, filed under the game pool's folder.</summary>
public static class EffectTemplates
{
    /// <summary>
    /// These strings are the keys the templates are registered under, so an effect must be asked
    /// for by the same constant.
    /// </summary>
    public const string AllyHit = "AllyHit";
    public const string EnemyHit = "EnemyHit";
    public const string AllyKilled = "AllyKilled";
    public const string EnemyKilled = "EnemyKilled";
    public const string HitMoney = "HitMoneyEffect";
    public const string FireBomb = "BoosterParticlesFireBomb";
    public const string BoosterHealth = "BoosterParticlesHealth";
    public const string BoosterFrost = "BoosterParticlesFrost";
    public const string BoosterMeele = "BoosterParticlesMeele";
    public const string Slash = "DragonSlash";
    public const string HitBurst = "HitEffect";

    public static void Register()
    {
        // One folder for all registrations, including those made by BoosterEffects, keeps every
        // effect within the game pool's reach.
        var folder = GamePool.TARGET_DIR;
        Templates.Register(AllyHit, root => Sparks(root, GameColors.AllySpark, GameColors.PlayerTeal), folder);
        Templates.Register(EnemyHit, root => Sparks(root, GameColors.EnemySpark, GameColors.EnemyOrange), folder);
        Templates.Register(AllyKilled, root => Puff(root, GameColors.PlayerBlue), folder);
        Templates.Register(EnemyKilled, root => Puff(root, GameColors.EnemyRed), folder);
        Templates.Register(HitMoney, HitMoneyLabel.Build, folder);
        BoosterEffects.Register(folder);
        Templates.Register(Slash, SlashArc, folder);
        Templates.Register(HitBurst, HitBurstSpray, folder);
    }

    private static void Sparks(SceneObject root, Color core, Color tint)
    {
        // The sparks live at most 0.45 s and all start at once, so 0.8 s lets them fade before the
        // object returns to the pool.
        root.AddComponent<GenericPoolable>(p =>
        {
            p.LifeTime = 0.8f;
            p.poolCount = 12;
        });
        root.AddComponent<ParticleSystem>(ps =>
        {
            OneShot(ps, 0.6f);
            ps.Bursts = new[] { new ParticleBurst(0f, 9) };
            ps.Shape = ParticleShape.Sphere;
            ps.ShapeRadius = 0.1f;
            ps.StartLifetime = new FloatRange(0.25f, 0.45f);
            ps.StartSpeed = new FloatRange(2f, 4f);
            ps.StartSize = new FloatRange(0.06f, 0.12f);
            ps.StartColor = core;
            // Ends on the tint at zero alpha, so a spark shifts from the core colour to the side's
            // colour while fading instead of vanishing abruptly.
            ps.ColorOverLifeEnd = tint.WithAlpha(0f);
            ps.SizeOverLifeEnd = 0.3f;
            ps.GravityModifier = 0.6f;
            ps.MaxParticles = 12;
        });
    }

    private static void Puff(SceneObject root, Color tint)
    {
        // Puffs last up to 0.9 s, leaving 0.3 s to spare before the return at 1.2 s.
        root.AddComponent<GenericPoolable>(p =>
        {
            p.LifeTime = 1.2f;
            p.poolCount = 6;
        });
        root.AddComponent<ParticleSystem>(ps =>
        {
            OneShot(ps, 1f);
            ps.Bursts = new[] { new ParticleBurst(0f, 14) };
            ps.Shape = ParticleShape.Sphere;
            ps.ShapeRadius = 0.3f;
            ps.StartLifetime = new FloatRange(0.5f, 0.9f);
            ps.StartSpeed = new FloatRange(0.6f, 1.6f);
            ps.StartSize = new FloatRange(0.25f, 0.45f);
            // Halfway between the tint and white: a channel of 0.2 becomes 0.6. The puff starts as
            // a pale version of the side's colour and fades out through white.
            ps.StartColor = Color.Lerp(tint, Color.White, 0.5f);
            ps.ColorOverLifeEnd = Color.White.WithAlpha(0f);
            ps.SizeOverLifeEnd = 1.6f;
            ps.GravityModifier = -0.1f;
            ps.MaxParticles = 16;
        });
    }

    /// <summary>A quick white arc along the swing, played by the special blow once it is placed.</summary>
    private static void SlashArc(SceneObject root)
    {
        // The particles live up to 0.25 s, but the arc is played only after it is placed, so the
        // other 0.25 s is the room for that delay.
        root.AddComponent<GenericPoolable>(p =>
        {
            p.LifeTime = 0.5f;
            p.poolCount = 6;
        });
        root.AddComponent<ParticleSystem>(ps =>
        {
            OneShot(ps, 0.3f);
            // Must not start on awake: in world space the particles would be left wherever the
            // object was before it was placed.
            ps.PlayOnAwake = false;
            ps.Bursts = new[] { new ParticleBurst(0f, 16) };
            ps.Shape = ParticleShape.Cone;
            ps.ConeAngle = 55f;
            ps.ShapeRadius = 0.15f;
            ps.StartLifetime = new FloatRange(0.15f, 0.25f);
            ps.StartSpeed = new FloatRange(4f, 6f);
            ps.StartSize = new FloatRange(0.08f, 0.14f);
            ps.StartColor = Color.White;
            ps.ColorOverLifeEnd = GameColors.SlashEnd.WithAlpha(0f);
            // Equal to the burst of 16, so raising the burst alone would gain nothing.
            ps.MaxParticles = 16;
        });
    }

    /// <summary>
    /// A short spray along the hit with a flash at its heart, in the player's teal; an enemy's hit
    /// takes the enemy's colour when it is launched. Placed and played by its launch.
    /// </summary>
    private static void HitBurstSpray(SceneObject root)
    {
        // This spray sits on the root itself, beside the pool component added below; no
        // GenericPoolable or life time is set.
        root.AddComponent<ParticleSystem>(ps =>
        {
            OneShot(ps, 0.4f);
            ps.PlayOnAwake = false;
            ps.Bursts = new[] { new ParticleBurst(0f, 10) };
            ps.Shape = ParticleShape.Cone;
            ps.ConeAngle = 35f;
            ps.ShapeRadius = 0.1f;
            ps.StartLifetime = new FloatRange(0.2f, 0.35f);
            ps.StartSpeed = new FloatRange(3f, 5f);
            ps.StartSize = new FloatRange(0.09f, 0.16f);
            ps.StartColor = GameColors.PlayerTeal;
            ps.ColorOverLifeEnd = Color.White.WithAlpha(0f);
            ps.SizeOverLifeEnd = 0.3f;
            ps.GravityModifier = 0.4f;
            ps.MaxParticles = 10;
        });
        // The flash is a separate child because it needs its own shape, size and timing. Its
        // system is kept in core to be handed to the pool component.
        var flash = new SceneObject("Flash", root.Transform);
        var core = flash.AddComponent<ParticleSystem>(ps =>
        {
            OneShot(ps, 0.2f);
            ps.PlayOnAwake = false;
            ps.Bursts = new[] { new ParticleBurst(0f, 1) };
            ps.Shape = ParticleShape.Sphere;
            // Zero radius and zero speed hold the single particle exactly at the centre of the
            // hit, where it only grows and fades.
            ps.ShapeRadius = 0f;
            // A plain number stands for a range with no spread, so each flash has the same
            // lifetime, speed and size.
            ps.StartLifetime = 0.12f;
            ps.StartSpeed = 0f;
            ps.StartSize = 0.55f;
            ps.StartColor = GameColors.AllySpark;
            ps.ColorOverLifeEnd = Color.White.WithAlpha(0f);
            ps.SizeOverLifeEnd = 1.5f;
            ps.MaxParticles = 1;
        });
        // Enough for a full board's blows in flight; a big battle grows the pool once and reuses it.
        root.AddComponent<HitEffectPool>(p =>
        {
            p.poolCount = 48;
            // The launch reaches the flash through this reference, so it has to be set along with
            // the child.
            p.childParticle = core;
        });
    }

    /// <summary>
    /// Sets only what the one-shot effects share. The caller must add Bursts, since with a zero
    /// emission rate nothing else emits, and should call this before its own settings so that they
    /// win.
    /// </summary>
    internal static void OneShot(ParticleSystem ps, float duration)
    {
        ps.Duration = duration;
        ps.Looping = false;
        ps.EmissionRate = 0f;
        // Particles keep their place in the world once emitted, even if the object is moved
        // afterwards.
        ps.SimulationSpace = ParticleSimulationSpace.World;
    }
}
