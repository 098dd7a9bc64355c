using System.Numerics;

namespace MergeArena.Engine;

/// <summary>The walkable point a sample found, and how far it lies from the sampled position.</summary>
public readonly record struct NavMeshHit(Vector3 Position, float Distance, bool Hit);
