namespace MergeArena.Engine;

/// <summary>The host's enabled particle systems, advanced by game time in the particles phase.</summary>
internal sealed class ParticleWorld
{
    private readonly GameHost _host;
    private readonly LiveList<ParticleSystem> _systems = new();

    private ParticleWorld(GameHost host)
    {
        _host = host;
        host.AddPhaseHandler(FramePhase.Particles, Step);
    }

    /// <summary>Draws for effects only, so the looks of an effect never shift a gameplay draw.</summary>
    public GameRandom Random { get; } = new(seed: 7);

    public static ParticleWorld For(GameHost host) => host.Service(h => new ParticleWorld(h));

    public void Register(ParticleSystem system) => _systems.Add(system);

    public void Unregister(ParticleSystem system) => _systems.Remove(system);

    private void Step()
    {
        var dt = _host.Clock.DeltaTime;
        if (dt <= 0) return;
        _systems.Compact();
        var count = _systems.Count;
        for (var i = 0; i < count; i++)
        {
            var system = _systems[i];
            if (system is not null && system.IsActiveAndEnabled) system.Simulate(dt);
        }
    }
}
