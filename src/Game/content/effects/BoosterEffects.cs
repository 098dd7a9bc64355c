/*
 * Builds the object trees of the fire bomb, health, frost and quick-blow effects and registers
 * each builder under a name held by EffectTemplates. EffectTemplates.Register calls in here with
 * its own folder, so these effects are filed beside the battle's. Each builder gets a root, hangs
 * particle systems on child objects and puts a pooling component on the root, which takes either
 * the systems it works with or a life time. Health and frost share one builder and differ only in
 * the look passed to it.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>The pooled effects of the boosters and powers: the fire bomb, the sparkles of health and frost that ride on units, the burst of a quicker blow.</summary>
internal static class BoosterEffects
{
    /// <summary>Where on a unit its riding sparkles swirl: round the middle of its body.</summary>
    private const float BodyMiddle = 0.45f;

    /// <summary>
    /// A builder takes the root alone, so the two riding effects are wrapped in lambdas that supply
    /// the look as well.
    /// </summary>
    public static void Register(string folder)
    {
        Templates.Register(EffectTemplates.FireBomb, FireBomb, folder);
        Templates.Register(EffectTemplates.BoosterHealth, root => Riding(root, Healing), folder);
        Templates.Register(EffectTemplates.BoosterFrost, root => Riding(root, Frost), folder);
        Templates.Register(EffectTemplates.BoosterMeele, AttackBurst, folder);
    }

    /// <summary>A fireball that falls trailing flames, and the burst where it lands, both on the ground below the aimed point.</summary>
    private static void FireBomb(SceneObject root)
    {
        // The root stands at the aimed point, so the ground is a negative local offset. Bullet and
        // Bomb share it and must stay equal, or the fire would land away from its burst.
        var ground = new Vector3(0f, -BoosterParticlesFireBomb.DropHeight, 0f);
        var bullet = new SceneObject("Bullet", root.Transform);
        bullet.Transform.LocalPosition = ground;
        var bulletPs = bullet.AddComponent<ParticleSystem>(ps =>
        {
            ps.Duration = 1f;
            ps.Looping = true;
            ps.PlayOnAwake = false;
            ps.EmissionRate = 70f;
            ps.Shape = ParticleShape.Sphere;
            ps.ShapeRadius = 0.15f;
            ps.StartLifetime = new FloatRange(0.2f, 0.35f);
            ps.StartSpeed = new FloatRange(0.2f, 0.8f);
            ps.StartSize = new FloatRange(0.45f, 0.7f);
            ps.StartColor = GameColors.Fire;
            ps.ColorOverLifeEnd = GameColors.FireBall.WithAlpha(0f);
            ps.SizeOverLifeEnd = 0.3f;
            // Flames already emitted stay where they were born while the bullet moves on, which is
            // what makes the trail.
            ps.SimulationSpace = ParticleSimulationSpace.World;
            // At 70 flames a second living at most 0.35 s, about 25 are alive at once. Raise the
            // cap together with the rate or the lifetime.
            ps.MaxParticles = 32;
        });

        var bomb = new SceneObject("Bomb", root.Transform);
        bomb.Transform.LocalPosition = ground;
        var bombPs = bomb.AddComponent<ParticleSystem>(ps =>
        {
            // OneShot comes first: it sets the shared basics, and the lines after it add the
            // bursts and the look.
            EffectTemplates.OneShot(ps, 1.5f);
            ps.PlayOnAwake = false;
            // 40 sparks at once and 20 more after 0.15 s make 60, which fits under the cap of 64
            // even with none yet faded.
            ps.Bursts = new[] { new ParticleBurst(0f, 40), new ParticleBurst(0.15f, 20) };
            ps.Shape = ParticleShape.Sphere;
            ps.ShapeRadius = 0.5f;
            ps.StartLifetime = new FloatRange(0.5f, 1f);
            ps.StartSpeed = new FloatRange(3f, 6f);
            ps.StartSize = new FloatRange(0.3f, 0.6f);
            ps.StartColor = GameColors.Fire;
            ps.ColorOverLifeEnd = GameColors.FireEnd.WithAlpha(0f);
            ps.SizeOverLifeEnd = 0.4f;
            ps.MaxParticles = 64;
        });
        // Smoke is a child of Bomb and so inherits the ground offset. The root's component gets no
        // reference to it, only to its parent's system.
        new SceneObject("Smoke", bomb.Transform).AddComponent<ParticleSystem>(ps =>
        {
            EffectTemplates.OneShot(ps, 1.5f);
            ps.PlayOnAwake = false;
            // Starts 0.1 s after the flash of fire and lives up to 1.6 s, so the last smoke is
            // gone about 1.7 s after the start, later than the sparks at 1.15 s.
            ps.Bursts = new[] { new ParticleBurst(0.1f, 10) };
            ps.Shape = ParticleShape.Sphere;
            ps.ShapeRadius = 0.8f;
            ps.StartLifetime = new FloatRange(1f, 1.6f);
            ps.StartSpeed = new FloatRange(0.5f, 1.2f);
            ps.StartSize = new FloatRange(0.6f, 1f);
            ps.StartColor = GameColors.Smoke;
            ps.ColorOverLifeEnd = GameColors.SmokeEnd.WithAlpha(0f);
            ps.SizeOverLifeEnd = 2f;
            ps.GravityModifier = -0.2f;
            ps.MaxParticles = 16;
        });

        // Added last because it needs both systems built above. Neither plays on awake, so they
        // stay still until they are started through these references.
        root.AddComponent<BoosterParticlesFireBomb>(b =>
        {
            b.poolCount = 5;
            b.bullet = bulletPs;
            b.bomb = bombPs;
        });
    }

    /// <summary>Sparkles that swirl round a unit for as long as they ride on it.</summary>
    private static void Riding(SceneObject root, Action<ParticleSystem> look)
    {
        var sparkles = new SceneObject("Sparkles", root.Transform);
        sparkles.Transform.LocalPosition = new Vector3(0f, BodyMiddle, 0f);
        var ps = sparkles.AddComponent<ParticleSystem>(p =>
        {
            p.Duration = 1f;
            p.Looping = true;
            p.PlayOnAwake = false;
            p.Shape = ParticleShape.Sphere;
            // In world space the sparkles lag behind a walking unit instead of moving rigidly with
            // it.
            p.SimulationSpace = ParticleSimulationSpace.World;
            // Shared by both looks, so it must cover the denser one: frost emits 16 a second for
            // up to 1 s, about 16 alive.
            p.MaxParticles = 24;
            // The look runs last, so it can override the shared settings above. It has to supply
            // the emission rate, radius, lifetime, speed, size and colours, which are not set
            // here.
            look(p);
        });
        // No life time is given, unlike AttackBurst: the emitter loops, so it has no natural end
        // of its own.
        root.AddComponent<UnitFollowParticles>(f =>
        {
            f.poolCount = 15;
            f.particles = ps;
        });
    }

    /// <summary>Green sparkles rising from the unit.</summary>
    private static void Healing(ParticleSystem ps)
    {
        ps.EmissionRate = 12f;
        ps.ShapeRadius = 0.4f;
        ps.StartLifetime = new FloatRange(0.6f, 1f);
        ps.StartSpeed = new FloatRange(0.1f, 0.4f);
        ps.StartSize = new FloatRange(0.1f, 0.18f);
        ps.StartColor = GameColors.HealSpark;
        ps.ColorOverLifeEnd = GameColors.HealSparkEnd.WithAlpha(0f);
        ps.SizeOverLifeEnd = 0.5f;
        // Negative gravity lifts the sparkles; frost uses a positive value to sink.
        ps.GravityModifier = -0.5f;
    }

    /// <summary>Pale flakes drifting down round a frozen unit.</summary>
    private static void Frost(ParticleSystem ps)
    {
        ps.EmissionRate = 16f;
        ps.ShapeRadius = 0.5f;
        ps.StartLifetime = new FloatRange(0.6f, 1f);
        ps.StartSpeed = new FloatRange(0.05f, 0.3f);
        ps.StartSize = new FloatRange(0.12f, 0.2f);
        ps.StartColor = GameColors.FrostSpark;
        ps.ColorOverLifeEnd = GameColors.FrostSparkEnd.WithAlpha(0f);
        ps.SizeOverLifeEnd = 0.6f;
        ps.GravityModifier = 0.15f;
    }

    /// <summary>A burst of hot sparks from a unit whose blows just grew quicker or harder; it goes back 4 s after it was taken.</summary>
    private static void AttackBurst(SceneObject root)
    {
        // The second burst comes at 0.3 s and its sparks live up to 0.8 s, so the last one is gone
        // by 1.1 s, well inside the 4 s before the object is reused.
        root.AddComponent<GenericPoolable>(p =>
        {
            p.LifeTime = 4f;
            p.poolCount = 15;
        });
        var sparks = new SceneObject("Sparks", root.Transform);
        sparks.Transform.LocalPosition = new Vector3(0f, BodyMiddle, 0f);
        sparks.AddComponent<ParticleSystem>(ps =>
        {
            EffectTemplates.OneShot(ps, 1f);
            // 22 and 10 sparks add up to exactly the cap of 32, and the early ones can still be
            // alive at 0.3 s, so a bigger burst needs a bigger cap.
            ps.Bursts = new[] { new ParticleBurst(0f, 22), new ParticleBurst(0.3f, 10) };
            ps.Shape = ParticleShape.Sphere;
            ps.ShapeRadius = 0.3f;
            ps.StartLifetime = new FloatRange(0.4f, 0.8f);
            ps.StartSpeed = new FloatRange(1.5f, 3f);
            ps.StartSize = new FloatRange(0.1f, 0.2f);
            ps.StartColor = GameColors.AttackSpark;
            ps.ColorOverLifeEnd = GameColors.AttackSparkEnd.WithAlpha(0f);
            ps.SizeOverLifeEnd = 0.3f;
            ps.GravityModifier = 0.7f;
            ps.MaxParticles = 32;
        });
    }
}
