using System.Numerics;

namespace MergeArena.Engine;

/// <summary>A sphere; its radius scales with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    private protected override WorldShape ComputeShape(Vector3 position, Quaternion rotation, Vector3 scale) =>
        WorldShape.Sphere(WorldCenter(position, rotation, scale), _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
