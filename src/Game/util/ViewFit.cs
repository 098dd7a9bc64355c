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

    /// <summary>
    /// The camera's position and rotation, or null when not even <paramref name="maxDistance"/> fits every
    /// bound. At <paramref name="minDistance"/> or closer the camera stays at <paramref name="minDistance"/>.
    /// <paramref name="centreX"/> is the x the camera looks along.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation)? Fit(IReadOnlyList<ViewBound> bounds, float pitch, float fieldOfView, float aspect,
        float centreX, float minDistance, float maxDistance)
    {
        var lens = new Lens(pitch, fieldOfView, aspect);
        if (!Interval(bounds, lens, centreX, maxDistance, out _, out _)) return null;
        var (near, far) = (minDistance, maxDistance);
        if (!Interval(bounds, lens, centreX, near, out _, out _))
            for (var i = 0; i < 40; i++)
            {
                var mid = (near + far) * 0.5f;
                // The two ends are neighbouring floats: no halving moves either again.
                if (mid == near || mid == far) break;
                if (Interval(bounds, lens, centreX, mid, out _, out _)) far = mid;
                else near = mid;
            }
        else far = near;

        Interval(bounds, lens, centreX, far, out var low, out var high);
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
    private static bool Interval(IReadOnlyList<ViewBound> bounds, Lens lens, float centreX, float distance, out float low, out float high)
    {
        (low, high) = (float.MinValue, float.MaxValue);
        for (var i = 0; i < bounds.Count; i++)
        {
            var b = bounds[i];
            var p = b.Point;
            // With e = p.z - target.z: depth = e·cos + distance - p.y·sin; height in view = e·sin + p.y·cos; across = p.x - centreX.
            var depthRest = distance - p.Y * lens.Sin;
            var heightRest = p.Y * lens.Cos;
            Keep(lens.Cos, depthRest - NearestDepth, ref low, ref high, p.Z); // in front of the camera
            // y ≤ maxY·tan·depth and y ≥ minY·tan·depth.
            Keep(b.MaxY * lens.Tan * lens.Cos - lens.Sin, b.MaxY * lens.Tan * depthRest - heightRest, ref low, ref high, p.Z);
            Keep(lens.Sin - b.MinY * lens.Tan * lens.Cos, heightRest - b.MinY * lens.Tan * depthRest, ref low, ref high, p.Z);
            var across = p.X - centreX;
            var wide = lens.Tan * lens.Aspect;
            Keep(b.MaxX * wide * lens.Cos, b.MaxX * wide * depthRest - across, ref low, ref high, p.Z);
            Keep(-b.MinX * wide * lens.Cos, across - b.MinX * wide * depthRest, ref low, ref high, p.Z);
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
