namespace MergeArena.Engine;

/// <summary>
/// The meshes the backend knows. Each is a unit shape centred on its node's origin (the plane is
/// 1 x 1 on the x-z plane, facing up); the node's scale sizes it.
/// </summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    Plane,
}
