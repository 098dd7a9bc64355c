namespace MergeArena.Engine;

/// <summary>A value drawn uniformly from [Min, Max] for each new particle; a plain number is a range of one value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    internal float Pick(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary><paramref name="Count"/> particles at once, <paramref name="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>Where particles start: inside a sphere, flying outwards, or on the base of a cone along the emitter's forward (z) axis.</summary>
public enum ParticleShape
{
    Sphere,
    Cone,
}

/// <summary>Local: particles move with the emitter. World: once emitted they stay where they are.</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}
