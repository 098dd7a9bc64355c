using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// One live particle. Position and velocity are in world space, or relative to the emitter for a
/// system simulated in local space (see <see cref="ParticleSystem.SimulationSpace"/>).
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>The size now, after size over life.</summary>
    public float Size;

    /// <summary>The colour now, after colour over life.</summary>
    public Color Color;

    public readonly float NormalizedAge => Lifetime > 0 ? Age / Lifetime : 1f;
}
