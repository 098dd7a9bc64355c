using System.Numerics;

namespace MergeArena.Desktop;

/// <summary>
/// Vertices (positions and normals) and triangles of a primitive shape, built once at start-up.
/// Every shape is a unit shape centred on the origin: the cube, the sphere, the cylinder and the
/// cone fill the box from -0.5 to 0.5; the capsule is 0.5 wide and 1 tall; the plane is 1 x 1 on
/// the x-z plane, facing up.
/// </summary>
internal sealed class MeshData
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<ushort> _indices = new();

    public IReadOnlyList<Vector3> Positions => _positions;

    public IReadOnlyList<Vector3> Normals => _normals;

    /// <summary>
    /// Three per triangle, clockwise seen from outside in the world's numbers. The world is
    /// left-handed (z forward), and the view's mirror into OpenGL's right-handed space turns these
    /// counter-clockwise, the way OpenGL keeps front faces.
    /// </summary>
    public IReadOnlyList<ushort> Indices => _indices;

    public static MeshData Cube()
    {
        var m = new MeshData();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            m.Quad(c - u * 0.5f - v * 0.5f, c + u * 0.5f - v * 0.5f, c + u * 0.5f + v * 0.5f, c - u * 0.5f + v * 0.5f, n);
        }

        return m;
    }

    public static MeshData Plane()
    {
        var m = new MeshData();
        m.Quad(new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), Vector3.UnitY);
        return m;
    }

    public static MeshData Sphere(int rings = 14, int segments = 24) => Lathe(rings, segments, t =>
    {
        var a = MathF.PI * t;
        return (MathF.Sin(a) * 0.5f, -MathF.Cos(a) * 0.5f, new Vector2(MathF.Sin(a), -MathF.Cos(a)));
    });

    /// <summary>Half-spheres of radius 0.25 on a straight middle, 1 tall in all.</summary>
    public static MeshData Capsule(int rings = 16, int segments = 24)
    {
        const float r = 0.25f;
        return Lathe(rings, segments, t =>
        {
            // The profile runs from the bottom pole up the lower cap, the straight side, then the upper cap.
            var half = rings / 2;
            var i = t * rings;
            if (i <= half)
            {
                var a = MathF.PI / 2f * (i / half);
                return (MathF.Sin(a) * r, -0.5f + r - MathF.Cos(a) * r, new Vector2(MathF.Sin(a), -MathF.Cos(a)));
            }

            var b = MathF.PI / 2f + MathF.PI / 2f * ((i - half) / (rings - half));
            return (MathF.Sin(b) * r, 0.5f - r - MathF.Cos(b) * r, new Vector2(MathF.Sin(b), -MathF.Cos(b)));
        }, extraRingAt: rings / 2);
    }

    public static MeshData Cylinder(int segments = 24)
    {
        var m = new MeshData();
        m.Side(segments, 0.5f, 0.5f);
        m.Cap(segments, 0.5f, 0.5f, up: true);
        m.Cap(segments, 0.5f, -0.5f, up: false);
        return m;
    }

    public static MeshData Cone(int segments = 24)
    {
        var m = new MeshData();
        m.Side(segments, 0.5f, 0f);
        m.Cap(segments, 0.5f, -0.5f, up: false);
        return m;
    }

    private ushort Vertex(Vector3 position, Vector3 normal)
    {
        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        return (ushort)(_positions.Count - 1);
    }

    // Corners counter-clockwise seen from outside in a right-handed reading; stored clockwise.
    private void Triangle(ushort a, ushort b, ushort c)
    {
        _indices.Add(a);
        _indices.Add(c);
        _indices.Add(b);
    }

    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var ia = Vertex(a, normal);
        var ib = Vertex(b, normal);
        var ic = Vertex(c, normal);
        var id = Vertex(d, normal);
        Triangle(ia, ib, ic);
        Triangle(ia, ic, id);
    }

    /// <summary>A surface of revolution about y: the profile gives radius, height and the normal in the (r, y) plane for t from 0 (bottom) to 1 (top).</summary>
    private static MeshData Lathe(int rings, int segments, Func<float, (float R, float Y, Vector2 Normal)> profile, int extraRingAt = -1)
    {
        var m = new MeshData();
        var rows = new List<float>();
        for (var i = 0; i <= rings; i++)
        {
            rows.Add(i / (float)rings);
            if (i == extraRingAt) rows.Add(i / (float)rings);
        }

        var first = new ushort[rows.Count];
        for (var row = 0; row < rows.Count; row++)
        {
            var (r, y, n) = profile(rows[row]);
            first[row] = (ushort)m._positions.Count;
            for (var s = 0; s <= segments; s++)
            {
                var a = MathF.Tau * s / segments;
                var (sin, cos) = MathF.SinCos(a);
                m.Vertex(new Vector3(cos * r, y, sin * r), new Vector3(cos * n.X, n.Y, sin * n.X));
            }
        }

        for (var row = 0; row + 1 < rows.Count; row++)
        for (var s = 0; s < segments; s++)
        {
            var a = (ushort)(first[row] + s);
            var b = (ushort)(first[row] + s + 1);
            var c = (ushort)(first[row + 1] + s + 1);
            var d = (ushort)(first[row + 1] + s);
            // Seen from outside, going round by increasing angle and up is clockwise in x-z-y; reverse it.
            m.Triangle(a, d, c);
            m.Triangle(a, c, b);
        }

        return m;
    }

    private void Side(int segments, float bottomRadius, float topRadius)
    {
        var slope = bottomRadius - topRadius; // normal leans up as the side narrows
        for (var s = 0; s < segments; s++)
        {
            var a0 = MathF.Tau * s / segments;
            var a1 = MathF.Tau * (s + 1) / segments;
            var (s0, c0) = MathF.SinCos(a0);
            var (s1, c1) = MathF.SinCos(a1);
            var n0 = new Vector3(c0, slope, s0);
            var n1 = new Vector3(c1, slope, s1);
            var b0 = Vertex(new Vector3(c0 * bottomRadius, -0.5f, s0 * bottomRadius), n0);
            var b1 = Vertex(new Vector3(c1 * bottomRadius, -0.5f, s1 * bottomRadius), n1);
            var t1 = Vertex(new Vector3(c1 * topRadius, 0.5f, s1 * topRadius), n1);
            var t0 = Vertex(new Vector3(c0 * topRadius, 0.5f, s0 * topRadius), n0);
            Triangle(b0, t0, t1);
            Triangle(b0, t1, b1);
        }
    }

    private void Cap(int segments, float radius, float y, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        var centre = Vertex(new Vector3(0, y, 0), n);
        var rim = new ushort[segments];
        for (var s = 0; s < segments; s++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * s / segments);
            rim[s] = Vertex(new Vector3(cos * radius, y, sin * radius), n);
        }

        for (var s = 0; s < segments; s++)
        {
            var a = rim[s];
            var b = rim[(s + 1) % segments];
            if (up) Triangle(centre, b, a);
            else Triangle(centre, a, b);
        }
    }
}
