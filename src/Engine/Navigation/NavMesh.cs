using System.Numerics;

namespace MergeArena.Engine;

/// <summary>The running host's walkable area: a few rectangles of the y = 0 plane (none set: the whole plane).</summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    /// <summary>Replaces the walkable area.</summary>
    public static void SetWalkableArea(params WalkableRect[] rects) => NavigationWorld.Current.SetWalkableArea(rects);

    /// <summary>
    /// The walkable point nearest to <paramref name="position"/> on the areas of <paramref name="areaMask"/>,
    /// if one lies within <paramref name="maxDistance"/>.
    /// </summary>
    public static bool SamplePosition(Vector3 position, float maxDistance, out NavMeshHit hit, int areaMask = AllAreas) =>
        NavigationWorld.Current.SamplePosition(position, maxDistance, out hit, areaMask);
}
