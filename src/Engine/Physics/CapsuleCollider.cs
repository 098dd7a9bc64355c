using System.Numerics;

namespace MergeArena.Engine;

/// <summary>The local axis a capsule's height runs along.</summary>
public enum CapsuleDirection
{
    X = 0,
    Y = 1,
    Z = 2,
}

/// <summary>
/// A capsule: <see cref="Height"/> end to end (caps included) along <see cref="Direction"/>. The
/// height scales with that axis of the object's scale, the radius with the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set { _direction = value; ShapeChanged(); }
    }

    private protected override WorldShape ComputeShape(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var (axis, heightScale, radiusScale) = _direction switch
        {
            CapsuleDirection.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleDirection.Z => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        var radius = _radius * radiusScale;
        var half = MathF.Max(0f, _height * heightScale * 0.5f - radius);
        var centre = WorldCenter(position, rotation, scale);
        var offset = Vector3.Transform(axis, rotation) * half;
        return WorldShape.Capsule(centre - offset, centre + offset, radius);
    }
}
