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
    internal const float NearestDepth = 0.5f;

    /// <summary>A framing's edges are kept on the stack up to this many floats (a battle's 32 bounds take some 2,400).</summary>
    private const int MaxStackFloats = 4096;

    /// <summary>
    /// The camera's position and rotation, or null when not even <paramref name="maxDistance"/> fits every
    /// bound. At <paramref name="minDistance"/> or closer the camera stays at <paramref name="minDistance"/>.
    /// <paramref name="centreX"/> is the x the camera looks along.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation)? Fit(IReadOnlyList<ViewBound> bounds, float pitch, float fieldOfView, float aspect,
        float centreX, float minDistance, float maxDistance)
    {
        var lens = new Lens(pitch, fieldOfView, aspect);
        // Each bound's edges are worked out once: the halving below tries some 25 distances.
        var stride = ViewFitEdges.Stride(bounds.Count * ViewFitEdges.EdgesPerBound);
        var size = ViewFitEdges.Size(stride);
        var edges = new ViewFitEdges(size <= MaxStackFloats ? stackalloc float[size] : new float[size], stride);
        for (var i = 0; i < bounds.Count; i++) edges.AddBound(bounds[i], lens, centreX);
        edges.Seal();
        if (!edges.Interval(maxDistance, out _, out _)) return null;
        var (near, far) = (minDistance, maxDistance);
        if (!edges.Interval(near, out _, out _))
            for (var i = 0; i < 40; i++)
            {
                var mid = (near + far) * 0.5f;
                // The two ends are neighbouring floats: no halving moves either again.
                if (mid == near || mid == far) break;
                if (edges.Interval(mid, out _, out _)) far = mid;
                else near = mid;
            }
        else far = near;

        edges.Interval(far, out var low, out var high);
        return Place(pitch, new Vector3(centreX, 0f, (low + high) * 0.5f), far);
    }

    /// <summary>The pose of a camera <paramref name="distance"/> back from <paramref name="target"/>, looking down at it at <paramref name="pitch"/> degrees.</summary>
    public static (Vector3 Position, Quaternion Rotation) Place(float pitch, Vector3 target, float distance)
    {
        var (sin, cos) = MathF.SinCos(MathX.Rad(pitch));
        var forward = new Vector3(0f, -sin, cos);
        return (target - forward * distance, MathX.LookRotation(forward));
    }

    internal readonly struct Lens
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
