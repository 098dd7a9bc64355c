/*
 * Checks when a ParticleSystem emits, how its particles age, move and change, and how play, stop
 * and clear reach child systems. The Effect helper builds a system that stays idle until the test
 * calls Play or Emit, so the count starts from a known zero. The host then steps at 60 frames a
 * second, and the tests read ParticleCount or the particles themselves.
 */
using System.Numerics;

namespace MergeArena.Engine.Tests.Particles;

public sealed class ParticleSystemTests
{
    private static ParticleSystem Effect(Action<ParticleSystem> looks, Transform? parent = null)
    {
        var obj = new SceneObject("effect", parent);
        return obj.AddComponent<ParticleSystem>(ps =>
        {
            // Set before looks runs, inside the callback, so a test's settings come last and could
            // turn it on again.
            ps.PlayOnAwake = false;
            looks(ps);
        });
    }

    [Fact]
    public void A_burst_emits_its_count_and_the_particles_die_after_their_lifetime()
    {
        using var host = TestHost.Start();
        var ps = Effect(p =>
        {
            p.Looping = false;
            p.Duration = 1f;
            p.EmissionRate = 0;
            p.StartLifetime = 0.5f;
            // The bursts live from 0 to 0.5 s and from 0.2 to 0.7 s. The checks fall at frames 1,
            // 13, 31 and 43, each just past one of those moments, which gives 12, 15, 3 and 0.
            p.Bursts = new[] { new ParticleBurst(0f, 12), new ParticleBurst(0.2f, 3) };
        });
        ps.Play();

        host.Step();
        Assert.Equal(12, ps.ParticleCount);
        host.Step(12);
        Assert.Equal(15, ps.ParticleCount);

        host.Step(18);
        Assert.Equal(3, ps.ParticleCount);
        host.Step(12);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying, "a one-shot plays to the end of its cycle");

        // Frame 63 is past the 1 s duration; the cycle's end stops the system, not the death of
        // its last particle.
        host.Step(20);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void A_looping_system_emits_its_rate_and_its_bursts_every_cycle_up_to_its_capacity()
    {
        using var host = TestHost.Start();
        var ps = Effect(p =>
        {
            p.Duration = 0.5f;
            p.EmissionRate = 30;
            // Long enough that no particle dies, so the count is the total emitted: 30 from the
            // rate and 5 from each of two 0.5 s cycles in the first second.
            p.StartLifetime = 100f;
            p.Bursts = new[] { new ParticleBurst(0.25f, 5) };
        });
        ps.Play();

        host.Step(60);
        Assert.Equal(30 + 2 * 5, ps.ParticleCount);

        ps.MaxParticles = 50;
        // Another second would bring the count to 80; the limit holds it at 50, and Emit obeys the
        // same limit.
        host.Step(60);
        Assert.Equal(50, ps.ParticleCount);
        ps.Emit(10);
        Assert.Equal(50, ps.ParticleCount);
    }

    [Fact]
    public void Play_stop_and_clear_reach_the_children_unless_told_otherwise()
    {
        using var host = TestHost.Start();
        var root = Effect(p => p.StartLifetime = 10f);
        var child = Effect(p => p.StartLifetime = 10f, root.Transform);

        root.Play(withChildren: false);
        Assert.True(root.IsPlaying);
        Assert.False(child.IsPlaying);

        // The root is already playing, yet this call must still start the child.
        root.Play();
        host.Step(30);
        Assert.True(child.IsPlaying);
        Assert.True(child.ParticleCount > 0);

        root.Stop();
        Assert.False(root.IsPlaying || child.IsPlaying);
        // Stop ends emission but leaves living particles. With a 10 s lifetime none die in 30
        // steps, so an unchanged count shows that nothing new came out.
        var left = child.ParticleCount;
        host.Step(30);
        Assert.Equal(left, child.ParticleCount);

        root.Clear(withChildren: false);
        Assert.Equal(0, root.ParticleCount);
        Assert.Equal(left, child.ParticleCount);
        root.Clear();
        Assert.Equal(0, child.ParticleCount);
    }

    [Fact]
    public void Particles_take_the_start_colour_and_change_over_their_life()
    {
        using var host = TestHost.Start();
        var ps = Effect(p =>
        {
            p.StartLifetime = 1f;
            p.StartSpeed = 0f;
            p.StartSize = new FloatRange(2f, 2f);
            p.SizeOverLifeEnd = 0f;
            p.ColorOverLifeEnd = Color.White.WithAlpha(0f);
        });
        ps.StartColor = Color.Red;

        // Emit works without Play: the system is not playing, but its particles still age.
        ps.Emit(1);
        host.Step(30);

        var particle = ps.Particles[0];
        Assert.Equal(1f, particle.Size, 2);
        Assert.Equal(1f, particle.Color.R);
        // The end colour multiplies the start colour. Blending from red towards white would put
        // green at 0.5 halfway; multiplying leaves it at 0 and only fades the alpha.
        Assert.Equal(0f, particle.Color.G);
        Assert.Equal(0.5f, particle.Color.A, 2);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, 10f)]
    [InlineData(ParticleSimulationSpace.Local, 0f)]
    public void Cone_particles_fly_along_the_emitter_forward_and_world_ones_stay_behind_when_it_moves(
        ParticleSimulationSpace space, float expectedLag)
    {
        using var host = TestHost.Start();
        var ps = Effect(p =>
        {
            p.SimulationSpace = space;
            p.Shape = ParticleShape.Cone;
            // No radius and no angle leave a single line out of the emitter, so the position can
            // be predicted exactly. The turn of 90 degrees points that line along x.
            p.ShapeRadius = 0f;
            p.ConeAngle = 0f;
            p.StartSpeed = 6f;
            p.StartLifetime = 10f;
        });
        ps.Transform.EulerAngles = new Vector3(0, 90, 0);

        ps.Emit(1);
        host.Step(30);
        ps.Transform.Position = new Vector3(0, 0, 10);
        host.Step();

        var p0 = ps.Particles[0];
        // Local particles are stored in the emitter's space and must be converted before
        // comparing. Both kinds fly 31 frames at speed 6, which is 3.1; only the local one is
        // carried along to z = 10.
        var world = space == ParticleSimulationSpace.World ? p0.Position : ps.Transform.TransformPoint(p0.Position);
        Assert.Equal(3.1f, world.X, 2);
        Assert.Equal(10f - expectedLag, world.Z, 3);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_a_parked_effect_loses_its_particles()
    {
        using var host = TestHost.Start();
        var ps = Effect(p =>
        {
            p.StartSpeed = 0f;
            p.StartLifetime = 10f;
            p.GravityModifier = 1f;
            p.ShapeRadius = 0f;
            p.SimulationSpace = ParticleSimulationSpace.World;
        });
        ps.Emit(1);
        host.Step(60);
        // Falling for 1 s at 9.81 covers 4.905. Stepping it frame by frame gives about 4.82 or
        // 4.99, depending on whether position or speed is updated first, and the range takes in
        // both.
        Assert.InRange(ps.Particles[0].Position.Y, -5f, -4.8f);

        ps.SceneObject.SetActive(false);
        ps.SceneObject.SetActive(true);
        Assert.Equal(0, ps.ParticleCount);
    }
}
