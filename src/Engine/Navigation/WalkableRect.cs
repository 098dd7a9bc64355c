using System.Numerics;

namespace MergeArena.Engine;

/// <summary>A walkable rectangle of the y = 0 plane, tagged with an area number (0 to 31) for area masks.</summary>
public readonly record struct WalkableRect(float MinX, float MinZ, float MaxX, float MaxZ, int Area = 0)
{
    public static WalkableRect FromCenter(float centerX, float centerZ, float width, float depth, int area = 0) =>
        new(centerX - width / 2, centerZ - depth / 2, centerX + width / 2, centerZ + depth / 2, area);

    /// <summary>The point of the rectangle nearest to (x, z).</summary>
    public Vector2 Closest(float x, float z) => new(Math.Clamp(x, MinX, MaxX), Math.Clamp(z, MinZ, MaxZ));
}
