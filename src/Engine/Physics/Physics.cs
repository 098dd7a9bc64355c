using System.Numerics;

namespace MergeArena.Engine;

/// <summary>Physics queries against the running host's colliders. Triggers are skipped unless asked for.</summary>
public static class Physics
{
    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = false) =>
        PhysicsWorld.Current.Raycast(ray, maxDistance, layerMask, out hit, includeTriggers);

    /// <inheritdoc cref="PhysicsWorld.OverlapSphereNonAlloc"/>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = Layers.Everything, bool includeTriggers = false) =>
        PhysicsWorld.Current.OverlapSphereNonAlloc(center, radius, results, layerMask, includeTriggers);
}
