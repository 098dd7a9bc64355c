/*
 * Describes shapes by a signed distance that can be sampled point by point. Simple shapes work it
 * out from their own geometry; combined ones hold other shapes and merge their answers, so an
 * expression builds a tree that each Distance call walks down to the leaves. Bounds is put
 * together from the same tree. Operators and methods return new shapes and leave their operands
 * unchanged.
 */
using System.Numerics;

namespace MergeArena.Desktop;

/// <summary>
/// A 2D shape for the sprite painter, as a signed distance (negative inside) in icon units:
/// icons are drawn on a 100 x 100 square, y down. Shapes combine by union and subtraction.
/// </summary>
internal abstract class Shape
{
    public abstract float Distance(Vector2 p);

    /// <summary>A box that holds the whole shape.</summary>
    public abstract (Vector2 Min, Vector2 Max) Bounds { get; }

    public static Shape operator +(Shape a, Shape b) => new UnionShape(a, b);

    public static Shape operator -(Shape a, Shape b) => new SubtractShape(a, b);

    /// <summary>The shape grown outwards by <paramref name="amount"/> (shrunk when negative).</summary>
    public Shape Grow(float amount) => new GrownShape(this, amount);

    public Shape Intersect(Shape other) => new IntersectShape(this, other);

    public Shape Moved(Vector2 offset) => new MovedShape(this, offset);

    protected static (Vector2, Vector2) Box(Vector2 centre, Vector2 half) => (centre - half, centre + half);
}

internal sealed class Circle(Vector2 centre, float radius) : Shape
{
    public override float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;

    public override (Vector2 Min, Vector2 Max) Bounds => Box(centre, new Vector2(radius));
}

internal sealed class Ellipse(Vector2 centre, float rx, float ry) : Shape
{
    // A close approximation: exact on the axes, good enough for a one-pixel edge everywhere else.
    public override float Distance(Vector2 p)
    {
        var q = (p - centre) / new Vector2(rx, ry);
        var k = q.Length();
        // The gradient is zero at the centre and cannot be divided by; the nearest edge there is
        // the smaller radius away.
        if (k < 1e-5f) return -MathF.Min(rx, ry);
        var grad = (p - centre) / new Vector2(rx * rx, ry * ry);
        // With rx 9, a point 18 to the right has k = 2 and a gradient of 18 / 81, which gives the
        // exact distance, 9.
        return (k - 1f) * k / MathF.Max(1e-5f, grad.Length());
    }

    public override (Vector2 Min, Vector2 Max) Bounds => Box(centre, new Vector2(rx, ry));
}

/// <summary>A rectangle with rounded corners, turned by <paramref name="degrees"/> about its centre.</summary>
internal sealed class RoundBox(Vector2 centre, Vector2 half, float radius, float degrees = 0f) : Shape
{
    /// <summary>
    /// The negative angle turns the sampled point back into the box's own frame, so positive
    /// degrees turn the box clockwise on screen.
    /// </summary>
    private readonly float _cos = MathF.Cos(-degrees * MathF.PI / 180f);
    private readonly float _sin = MathF.Sin(-degrees * MathF.PI / 180f);

    public override float Distance(Vector2 p)
    {
        var d = p - centre;
        var local = new Vector2(d.X * _cos - d.Y * _sin, d.X * _sin + d.Y * _cos);
        var r = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(local) - half + new Vector2(r);
        // The first term counts outside the inner box, the second inside it. For half (40, 22) and
        // radius 6 the centre gives q = (-34, -16), so 0 - 16 - 6 = -22.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    /// <summary>
    /// Half the diagonal each way holds the box at any angle, though loosely when it is not turned.
    /// </summary>
    public override (Vector2 Min, Vector2 Max) Bounds => Box(centre, new Vector2(half.Length()));
}

/// <summary>A thick line with round ends.</summary>
internal sealed class Capsule(Vector2 a, Vector2 b, float radius) : Shape
{
    public override float Distance(Vector2 p)
    {
        var pa = p - a;
        var ba = b - a;
        // Finds the nearest place on the line, 0 at a and 1 at b; the clamp makes the round ends,
        // and equal ends leave a circle.
        var h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(1e-6f, ba.LengthSquared()), 0f, 1f);
        return (pa - ba * h).Length() - radius;
    }

    public override (Vector2 Min, Vector2 Max) Bounds => (Vector2.Min(a, b) - new Vector2(radius), Vector2.Max(a, b) + new Vector2(radius));
}

internal sealed class Ring(Vector2 centre, float radius, float thickness) : Shape
{
    /// <summary>
    /// The radius runs to the middle of the band: radius 20 and thickness 9 cover 15.5 to 24.5.
    /// </summary>
    public override float Distance(Vector2 p) => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2f;

    public override (Vector2 Min, Vector2 Max) Bounds => Box(centre, new Vector2(radius + thickness / 2f));
}

/// <summary>Any simple polygon, convex or not, with optionally rounded corners.</summary>
internal sealed class Polygon : Shape
{
    private readonly Vector2[] _points;
    private readonly float _round;

    public Polygon(float round, params Vector2[] points)
    {
        // Keeps the caller's array, not a copy, while Bounds is worked out only here, so the
        // points must not change afterwards. At least one is needed.
        _points = points;
        _round = round;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        Bounds = (min - new Vector2(round), max + new Vector2(round));
    }

    public override (Vector2 Min, Vector2 Max) Bounds { get; }

    public override float Distance(Vector2 p)
    {
        var v = _points;
        var d = Vector2.DistanceSquared(p, v[0]);
        var inside = false;
        // j trails i and starts at the last point, so the first edge closes the outline.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(1e-6f, e.LengthSquared()), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            // Counts the edges crossed to the right of p; an odd count means inside. The first
            // test skips level edges, so the division is never by zero.
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }

        return (inside ? -MathF.Sqrt(d) : MathF.Sqrt(d)) - _round;
    }

    /// <summary>A star of <paramref name="points"/> tips around a centre.</summary>
    public static Polygon Star(Vector2 centre, float outer, float inner, int points, float round = 0f, float degrees = -90f)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            // Moves half a tip at a time: five tips give steps of 36 degrees, and -90 puts the
            // first at the top because y runs down.
            var a = (degrees + i * 180f / points) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            v[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }

        return new Polygon(round, v);
    }

    /// <summary>A regular polygon of <paramref name="sides"/> sides.</summary>
    public static Polygon Regular(Vector2 centre, float radius, int sides, float round = 0f, float degrees = -90f)
    {
        var v = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = (degrees + i * 360f / sides) * MathF.PI / 180f;
            v[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }

        return new Polygon(round, v);
    }
}

internal sealed class UnionShape(Shape a, Shape b) : Shape
{
    public override float Distance(Vector2 p) => MathF.Min(a.Distance(p), b.Distance(p));

    public override (Vector2 Min, Vector2 Max) Bounds => (Vector2.Min(a.Bounds.Min, b.Bounds.Min), Vector2.Max(a.Bounds.Max, b.Bounds.Max));
}

internal sealed class SubtractShape(Shape a, Shape b) : Shape
{
    /// <summary>
    /// Negating b turns it inside out. At the centre of a 20-unit disc with an 8-unit hole this is
    /// max(-20, 8) = 8, outside the shape.
    /// </summary>
    public override float Distance(Vector2 p) => MathF.Max(a.Distance(p), -b.Distance(p));

    public override (Vector2 Min, Vector2 Max) Bounds => a.Bounds;
}

internal sealed class IntersectShape(Shape a, Shape b) : Shape
{
    public override float Distance(Vector2 p) => MathF.Max(a.Distance(p), b.Distance(p));

    /// <summary>
    /// Boxes that do not meet give a Min beyond Max.
    /// </summary>
    public override (Vector2 Min, Vector2 Max) Bounds => (Vector2.Max(a.Bounds.Min, b.Bounds.Min), Vector2.Min(a.Bounds.Max, b.Bounds.Max));
}

internal sealed class GrownShape(Shape inner, float amount) : Shape
{
    /// <summary>
    /// Lowering the distance moves the zero line outwards: a circle of radius 20 grown by 3
    /// measures as one of 23.
    /// </summary>
    public override float Distance(Vector2 p) => inner.Distance(p) - amount;

    public override (Vector2 Min, Vector2 Max) Bounds => (inner.Bounds.Min - new Vector2(amount), inner.Bounds.Max + new Vector2(amount));
}

internal sealed class MovedShape(Shape inner, Vector2 offset) : Shape
{
    /// <summary>
    /// Moves the point back by the offset, which has the same effect as moving the shape forward.
    /// </summary>
    public override float Distance(Vector2 p) => inner.Distance(p - offset);

    public override (Vector2 Min, Vector2 Max) Bounds => (inner.Bounds.Min + offset, inner.Bounds.Max + offset);
}
