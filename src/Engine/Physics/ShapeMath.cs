/*
 * Decides whether two world shapes overlap and how far along a ray a shape is first entered,
 * keeping no state between calls. PhysicsWorld reaches it through Overlaps for sphere queries and
 * trigger checks, through MeetsCore when it has already compared bounds itself, and through
 * Raycast for each collider a ray may meet. Overlap tests compare squared distances with squared
 * radii, so they need no square root; only box against box takes a separate route. Ray tests need
 * a unit-length direction, because the sphere and capsule formulas leave its length out, and they
 * know no maximum distance: the caller compares the result with its own limit.
 */
using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// Overlap and ray tests between world shapes. Spheres and capsules are segments with a radius
/// (a sphere's segment is a point), so most pairs reduce to a distance between cores.
/// </summary>
internal static class ShapeMath
{
    /// <summary>
    /// Mostly compared with squared lengths, so a segment shorter than about 1e-4 units counts as a
    /// point.
    /// </summary>
    private const float Epsilon = 1e-8f;

    public static bool Overlaps(in WorldShape s, in WorldShape t)
    {
        // The cheap bounds test comes first, since the box routines behind it cost far more.
        if (!s.BoundsOverlap(t)) return false;
        // Taking a box in t here leaves only round shapes for MeetsCore, which accepts either kind
        // as s.
        if (t.Kind == ShapeKind.Box)
            return s.Kind == ShapeKind.Box ? BoxesOverlap(s, t) : SegmentBoxDistanceSquared(s.A, s.B, t) <= s.Radius * s.Radius;
        return MeetsCore(s, t.A, t.B, t.Radius);
    }

    /// <summary>Whether a shape meets a sphere or capsule given by its core a-b and radius, once their bounds meet.</summary>
    public static bool MeetsCore(in WorldShape s, Vector3 a, Vector3 b, float radius)
    {
        if (s.Kind == ShapeKind.Box) return SegmentBoxDistanceSquared(a, b, s) <= radius * radius;
        var reach = s.Radius + radius;
        return SegmentSegmentDistanceSquared(s.A, s.B, a, b) <= reach * reach;
    }

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        // A near-zero length would make the division below blow up; either end is then close
        // enough.
        if (length < Epsilon) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / length, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Squared distance between segments p1-q1 and p2-q2 (either may be a point).</summary>
    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        // The point cases go first because each later branch divides by a or e.
        if (a < Epsilon && e < Epsilon) return r.LengthSquared();
        if (a < Epsilon)
        {
            s = 0;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < Epsilon)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // For nearly parallel segments the denominator vanishes, so s starts at 0 and t is
                // solved from it; if t then leaves its range, s is solved again.
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the closest point on the second segment, so s must be
                // recomputed for that end. With (0,0,0)-(2,0,0) and (3,1,0)-(3,3,0), t comes out
                // as -0.5 and becomes 0, s is 6/4 clamped to 1, and the squared distance is 2.
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        return (p1 + d1 * s - (p2 + d2 * t)).LengthSquared();
    }

    /// <summary>
    /// Squared distance between segment a-b and a box. The distance to a convex set is convex along
    /// the segment, so a ternary search finds its minimum.
    /// </summary>
    public static float SegmentBoxDistanceSquared(Vector3 a, Vector3 b, in WorldShape box)
    {
        if ((b - a).LengthSquared() < Epsilon) return (box.ClosestOnBox(a) - a).LengthSquared();
        float lo = 0, hi = 1;
        // Each round keeps two thirds of the interval, so 40 rounds shrink it to about 1e-7 of the
        // segment.
        for (var i = 0; i < 40; i++)
        {
            var m1 = lo + (hi - lo) / 3f;
            var m2 = hi - (hi - lo) / 3f;
            var p1 = Vector3.Lerp(a, b, m1);
            var p2 = Vector3.Lerp(a, b, m2);
            if ((box.ClosestOnBox(p1) - p1).LengthSquared() <= (box.ClosestOnBox(p2) - p2).LengthSquared()) hi = m2;
            else lo = m1;
        }

        var p = Vector3.Lerp(a, b, (lo + hi) * 0.5f);
        return (box.ClosestOnBox(p) - p).LengthSquared();
    }

    /// <summary>Separating-axis test of two oriented boxes.</summary>
    private static bool BoxesOverlap(in WorldShape s, in WorldShape t)
    {
        // Room for three face axes per box and the nine cross products of their edges.
        Span<Vector3> axes = stackalloc Vector3[15];
        axes[0] = s.AxisX; axes[1] = s.AxisY; axes[2] = s.AxisZ;
        axes[3] = t.AxisX; axes[4] = t.AxisY; axes[5] = t.AxisZ;
        var n = 6;
        for (var i = 0; i < 3; i++)
        for (var j = 3; j < 6; j++)
        {
            var cross = Vector3.Cross(axes[i], axes[j]);
            // Parallel edges give a cross product near zero that can't be normalized; the face
            // axes already cover that direction. Two boxes with the same rotation end up with 12
            // axes.
            if (cross.LengthSquared() > 1e-6f) axes[n++] = Vector3.Normalize(cross);
        }

        var between = t.A - s.A;
        for (var i = 0; i < n; i++)
        {
            var axis = axes[i];
            // One axis with a gap proves the boxes apart. The comparison is strict, so boxes that
            // just touch overlap.
            if (MathF.Abs(Vector3.Dot(between, axis)) > Projection(s, axis) + Projection(t, axis)) return false;
        }

        return true;
    }

    /// <summary>
    /// Half the box's extent along a unit axis: half extents (1, 2, 3) on an unturned box and axis
    /// (0.6, 0.8, 0) give 0.6 + 1.6 = 2.2.
    /// </summary>
    private static float Projection(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>Where a ray from outside first enters the shape; a ray starting inside hits nothing.</summary>
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 direction, out float distance)
    {
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                return RaySphere(origin, direction, s.A, s.Radius, out distance);
            case ShapeKind.Capsule:
                return RayCapsule(origin, direction, s, out distance);
            default:
                return RayBox(origin, direction, s, out distance);
        }
    }

    private static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 centre, float radius, out float distance)
    {
        distance = 0;
        var m = origin - centre;
        var c = m.LengthSquared() - radius * radius;
        // Zero or less means the origin is inside or on the surface, which counts as no hit.
        if (c <= 0) return false;
        var b = Vector3.Dot(m, direction);
        // From outside, a positive b means the ray is heading away from the centre.
        if (b > 0) return false;
        var discriminant = b * b - c;
        if (discriminant < 0) return false;
        // The smaller root is the entry. From (0,0,-5) along +Z at a unit sphere on the origin, c
        // is 24, b is -5 and the discriminant 1, so the distance is 4.
        distance = -b - MathF.Sqrt(discriminant);
        return true;
    }

    private static bool RayCapsule(Vector3 origin, Vector3 direction, in WorldShape s, out float distance)
    {
        // Infinity stands for no hit so far, so each part only has to offer a smaller distance.
        distance = float.PositiveInfinity;
        // Tested against the whole capsule first: an origin inside one part could otherwise report
        // entering another.
        if ((ClosestOnSegment(origin, s.A, s.B) - origin).LengthSquared() <= s.Radius * s.Radius) return false;

        // The first entry into a union, seen from outside it, is the earliest entry into any part.
        if (RaySphere(origin, direction, s.A, s.Radius, out var t)) distance = t;
        if (RaySphere(origin, direction, s.B, s.Radius, out t) && t < distance) distance = t;

        var d = s.B - s.A;
        var dd = d.LengthSquared();
        if (dd > Epsilon)
        {
            var m = origin - s.A;
            var md = Vector3.Dot(m, d);
            var nd = Vector3.Dot(direction, d);
            var a = dd - nd * nd;
            // A ray parallel to the axis can only enter through an end sphere, so the side is
            // skipped.
            if (a > Epsilon)
            {
                // The quadratic for the side is multiplied through by dd, which avoids normalizing
                // the axis.
                var b = dd * Vector3.Dot(m, direction) - nd * md;
                var c = dd * (m.LengthSquared() - s.Radius * s.Radius) - md * md;
                var discriminant = b * b - a * c;
                if (discriminant >= 0)
                {
                    t = (-b - MathF.Sqrt(discriminant)) / a;
                    var along = md + t * nd;
                    // The side is an endless cylinder until this check: along runs from 0 at A to
                    // dd at B, and hits beyond either end belong to the spheres.
                    if (t >= 0 && along >= 0 && along <= dd && t < distance) distance = t;
                }
            }
        }

        return !float.IsPositiveInfinity(distance);
    }

    private static bool RayBox(Vector3 origin, Vector3 direction, in WorldShape box, out float distance)
    {
        distance = 0;
        var rel = origin - box.A;
        // In the box's own frame its faces are axis-aligned, and the turn keeps distances
        // unchanged.
        var o = new Vector3(Vector3.Dot(rel, box.AxisX), Vector3.Dot(rel, box.AxisY), Vector3.Dot(rel, box.AxisZ));
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = d[axis];
            var half = box.HalfExtents[axis];
            if (MathF.Abs(da) < Epsilon)
            {
                // A ray running parallel to this pair of faces either misses outright or is not
                // limited by them.
                if (oa < -half || oa > half) return false;
                continue;
            }

            var t1 = (-half - oa) / da;
            var t2 = (half - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            // The ray is inside the box only while it is between all three pairs of faces, so an
            // empty interval is a miss.
            if (enter > exit) return false;
        }

        // A negative entry means the origin is inside the box or the box lies behind it.
        if (enter < 0) return false;
        distance = enter;
        return true;
    }
}
