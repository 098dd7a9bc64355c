using System.Numerics;

namespace MergeArena.Game;

/// <summary>Where a world point must show: a part of the view in viewport units, -1 to 1 each way (x right, y up).</summary>
public readonly record struct ViewBound(Vector3 Point, float MinX, float MaxX, float MinY, float MaxY);

/// <summary>
/// Places a camera that looks down at a fixed pitch, straight along +z, so that every bound point
/// shows inside its part of the view, as close as that allows: the nearest distance to the look-at
/// point on the ground, and the look-at point centred between the tightest bounds. Each bound is a
/// pair of straight lines in (look-at z, distance), so the closest distance is found by halving.
/// </summary>
public static class ViewFit
{
    private const float NearestDepth = 0.5f;

    /// <summary>A framing's bounds fit on the stack up to this many (a battle has 32).</summary>
    private const int MaxStackBounds = 128;

    /// <summary>
    /// The camera's position and rotation, or null when not even <paramref name="maxDistance"/> fits every
    /// bound. At <paramref name="minDistance"/> or closer the camera stays at <paramref name="minDistance"/>.
    /// <paramref name="centreX"/> is the x the camera looks along.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation)? Fit(IReadOnlyList<ViewBound> bounds, float pitch, float fieldOfView, float aspect,
        float centreX, float minDistance, float maxDistance)
    {
        var lens = new Lens(pitch, fieldOfView, aspect);
        // Each bound's terms are worked out once: the halving below tries some 25 distances.
        Span<Edges> edges = bounds.Count <= MaxStackBounds ? stackalloc Edges[bounds.Count] : new Edges[bounds.Count];
        for (var i = 0; i < edges.Length; i++) edges[i] = new Edges(bounds[i], lens, centreX);
        if (!Interval(edges, lens, maxDistance, out _, out _)) return null;
        var (near, far) = (minDistance, maxDistance);
        if (!Interval(edges, lens, near, out _, out _))
            for (var i = 0; i < 40; i++)
            {
                var mid = (near + far) * 0.5f;
                // The two ends are neighbouring floats: no halving moves either again.
                if (mid == near || mid == far) break;
                if (Interval(edges, lens, mid, out _, out _)) far = mid;
                else near = mid;
            }
        else far = near;

        Interval(edges, lens, far, out var low, out var high);
        return Place(pitch, new Vector3(centreX, 0f, (low + high) * 0.5f), far);
    }

    /// <summary>The pose of a camera <paramref name="distance"/> back from <paramref name="target"/>, looking down at it at <paramref name="pitch"/> degrees.</summary>
    public static (Vector3 Position, Quaternion Rotation) Place(float pitch, Vector3 target, float distance)
    {
        var (sin, cos) = MathF.SinCos(MathX.Rad(pitch));
        var forward = new Vector3(0f, -sin, cos);
        return (target - forward * distance, MathX.LookRotation(forward));
    }

    /// <summary>
    /// The look-at z values that keep every bound at this distance: [low, high]. False once the bounds so
    /// far leave none, as the rest can only narrow it further; low and high then stand where it stopped.
    /// </summary>
    private static bool Interval(ReadOnlySpan<Edges> edges, Lens lens, float distance, out float low, out float high)
    {
        (low, high) = (float.MinValue, float.MaxValue);
        for (var i = 0; i < edges.Length; i++)
        {
            ref readonly var e = ref edges[i];
            // With e = p.z - target.z: depth = e·cos + distance - p.y·sin; height in view = e·sin + p.y·cos; across = p.x - centreX.
            var depthRest = distance - e.Drop;
            Keep(lens.Cos, depthRest - NearestDepth, ref low, ref high, e.Z); // in front of the camera
            // y ≤ maxY·tan·depth and y ≥ minY·tan·depth.
            Keep(e.TopK, e.TopSlope * depthRest - e.Height, ref low, ref high, e.Z);
            Keep(e.BottomK, e.Height - e.BottomSlope * depthRest, ref low, ref high, e.Z);
            Keep(e.RightK, e.RightSlope * depthRest - e.Across, ref low, ref high, e.Z);
            Keep(e.LeftK, e.Across - e.LeftSlope * depthRest, ref low, ref high, e.Z);
            if (!(low <= high)) return false;
        }

        return low <= high;
    }

    /// <summary>Narrows the look-at z to where k·e + c ≥ 0 holds, with e = pointZ - target z.</summary>
    private static void Keep(float k, float c, ref float low, ref float high, float pointZ)
    {
        if (MathF.Abs(k) < 1e-6f)
        {
            if (c < 0f) (low, high) = (float.MaxValue, float.MinValue);
            return;
        }

        // e ≥ -c/k (k > 0) or e ≤ -c/k (k < 0); target z = pointZ - e.
        var edge = pointZ + c / k;
        if (k > 0f) high = MathF.Min(high, edge);
        else low = MathF.Max(low, edge);
    }

    /// <summary>
    /// A bound's terms that stay the same whatever the distance: each edge of the view it must keep
    /// inside is k·e + slope·depth + rest ≥ 0, and only the depth moves with the distance.
    /// </summary>
    private readonly struct Edges
    {
        public readonly float Z;
        public readonly float Drop;
        public readonly float Height;
        public readonly float Across;
        public readonly float TopK;
        public readonly float TopSlope;
        public readonly float BottomK;
        public readonly float BottomSlope;
        public readonly float RightK;
        public readonly float RightSlope;
        public readonly float LeftK;
        public readonly float LeftSlope;

        public Edges(in ViewBound b, Lens lens, float centreX)
        {
            var p = b.Point;
            var wide = lens.Tan * lens.Aspect;
            Z = p.Z;
            Drop = p.Y * lens.Sin;
            Height = p.Y * lens.Cos;
            Across = p.X - centreX;
            TopK = b.MaxY * lens.Tan * lens.Cos - lens.Sin;
            TopSlope = b.MaxY * lens.Tan;
            BottomK = lens.Sin - b.MinY * lens.Tan * lens.Cos;
            BottomSlope = b.MinY * lens.Tan;
            RightK = b.MaxX * wide * lens.Cos;
            RightSlope = b.MaxX * wide;
            LeftK = -b.MinX * wide * lens.Cos;
            LeftSlope = b.MinX * wide;
        }
    }

    private readonly struct Lens
    {
        public readonly float Sin;
        public readonly float Cos;
        public readonly float Tan;
        public readonly float Aspect;

        public Lens(float pitch, float fieldOfView, float aspect)
        {
            (Sin, Cos) = MathF.SinCos(MathX.Rad(pitch));
            Tan = MathF.Tan(MathX.Rad(fieldOfView) * 0.5f);
            Aspect = aspect;
        }
    }
}
