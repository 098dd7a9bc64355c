namespace MergeArena.Engine;

/// <summary>
/// The host's particle systems: the enabled ones on active objects, advanced by game time in the
/// particles phase, and listed for the backend to draw. A system destroyed this frame stays listed
/// until the end of the frame; walkers skip it with <see cref="Component.IsDestroyed"/>.
/// </summary>
public sealed class ParticleWorld
{
    private readonly FrameClock _clock;

    private ParticleWorld(GameHost host)
    {
        _clock = host.Clock;
        host.AddPhaseHandler(FramePhase.Particles, Step);
    }

    /// <summary>The current host's particle world, created on first use.</summary>
    public static ParticleWorld Current => For(GameHost.Require());

    public ComponentSet<ParticleSystem> Systems { get; } = new();

    /// <summary>Draws for effects only, so the looks of an effect never shift a gameplay draw.</summary>
    internal GameRandom Random { get; } = new(seed: 7);

    internal static ParticleWorld For(GameHost host) => host.Service(h => new ParticleWorld(h));

    private void Step()
    {
        var dt = _clock.DeltaTime;
        if (dt <= 0) return;
        // Simulating enables and disables nothing, so the list holds still while it is walked.
        for (var i = 0; i < Systems.Count; i++)
        {
            var system = Systems[i];
            if (system.IsActiveAndEnabled) system.Simulate(dt);
        }
    }
}
