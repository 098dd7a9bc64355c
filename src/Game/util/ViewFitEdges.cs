using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace MergeArena.Game;

/// <summary>
/// The edges a framing's bounds put on the look-at z at a distance: each is
/// z + (slope·(distance - drop) + rest) / k, and holds the look-at z below it when k &gt; 0, above it
/// when k &lt; 0. Those of each kind are laid out side by side and tried four at a time; the few with a
/// k too small to divide by only hold at a distance or rule it out.
/// </summary>
internal ref struct ViewFitEdges
{
    public const int EdgesPerBound = 5;
    private const int Rows = 5;
    private const int Lanes = 4;

    private readonly Span<float> _store;
    private readonly int _stride;
    private int _above;
    private int _below;
    private int _flat;

    public ViewFitEdges(Span<float> store, int stride)
    {
        _store = store;
        _stride = stride;
    }

    /// <summary>Room for this many edges of one kind, in whole passes of four.</summary>
    public static int Stride(int edges) => (edges + Lanes - 1) / Lanes * Lanes;

    /// <summary>The floats the three kinds take at this stride.</summary>
    public static int Size(int stride) => 3 * Rows * stride;

    /// <summary>A bound's five edges: in front of the camera, under the top and over the bottom of its part of the view, and inside its sides.</summary>
    public void AddBound(in ViewBound b, ViewFit.Lens lens, float centreX)
    {
        var p = b.Point;
        // With e = p.z - target.z: depth = e·cos + distance - p.y·sin; height in view = e·sin + p.y·cos; across = p.x - centreX.
        var drop = p.Y * lens.Sin;
        var height = p.Y * lens.Cos;
        var across = p.X - centreX;
        var wide = lens.Tan * lens.Aspect;
        Add(p.Z, lens.Cos, 1f, drop, -ViewFit.NearestDepth);
        // y ≤ maxY·tan·depth and y ≥ minY·tan·depth.
        Add(p.Z, b.MaxY * lens.Tan * lens.Cos - lens.Sin, b.MaxY * lens.Tan, drop, -height);
        Add(p.Z, lens.Sin - b.MinY * lens.Tan * lens.Cos, -(b.MinY * lens.Tan), drop, height);
        Add(p.Z, b.MaxX * wide * lens.Cos, b.MaxX * wide, drop, -across);
        Add(p.Z, -b.MinX * wide * lens.Cos, -(b.MinX * wide), drop, across);
    }

    /// <summary>Fills each kind's last pass with copies of its first edge, which change neither the lowest nor the highest.</summary>
    public readonly void Seal()
    {
        Pad(0, _above);
        Pad(1, _below);
    }

    private readonly void Pad(int kind, int count)
    {
        var first = kind * Rows * _stride;
        for (var i = count; i < Stride(count); i++)
            for (var row = 0; row < Rows; row++)
                _store[first + row * _stride + i] = _store[first + row * _stride];
    }

    /// <summary>
    /// The look-at z values that keep every bound at this distance: [low, high], and whether any are left.
    /// </summary>
    public readonly bool Interval(float distance, out float low, out float high)
    {
        (low, high) = (float.MinValue, float.MaxValue);
        for (var i = 0; i < _flat; i++)
            if (Rest(i, distance) < 0f)
                return false;

        high = Closest(0, _above, distance, above: true);
        low = Closest(1, _below, distance, above: false);
        return low <= high;
    }

    private void Add(float z, float k, float slope, float drop, float rest)
    {
        if (MathF.Abs(k) < 1e-6f) Set(2, _flat++, z, k, slope, drop, rest);
        else if (k > 0f) Set(0, _above++, z, k, slope, drop, rest);
        else Set(1, _below++, z, k, slope, drop, rest);
    }

    private readonly void Set(int kind, int index, float z, float k, float slope, float drop, float rest)
    {
        var at = kind * Rows * _stride + index;
        _store[at] = z;
        _store[at + _stride] = k;
        _store[at + 2 * _stride] = slope;
        _store[at + 3 * _stride] = drop;
        _store[at + 4 * _stride] = rest;
    }

    /// <summary>A flat edge's slope·depth + rest, which must not be below 0.</summary>
    private readonly float Rest(int index, float distance)
    {
        var at = 2 * Rows * _stride + index;
        return _store[at + 2 * _stride] * (distance - _store[at + 3 * _stride]) + _store[at + 4 * _stride];
    }

    /// <summary>The lowest of the edges above (or the highest of those below); NaN when any edge is not a number.</summary>
    private readonly float Closest(int kind, int count, float distance, bool above)
    {
        ref var row = ref Unsafe.Add(ref MemoryMarshal.GetReference(_store), kind * Rows * _stride);
        var d = Vector128.Create(distance);
        var best = Vector128.Create(above ? float.MaxValue : float.MinValue);
        for (var i = 0; i < count; i += Lanes)
        {
            var z = Vector128.LoadUnsafe(ref row, (nuint)i);
            var k = Vector128.LoadUnsafe(ref row, (nuint)(i + _stride));
            var slope = Vector128.LoadUnsafe(ref row, (nuint)(i + 2 * _stride));
            var drop = Vector128.LoadUnsafe(ref row, (nuint)(i + 3 * _stride));
            var rest = Vector128.LoadUnsafe(ref row, (nuint)(i + 4 * _stride));
            var edge = z + (slope * (d - drop) + rest) / k;
            if (!Vector128.EqualsAll(edge, edge)) return float.NaN;
            best = above ? Vector128.Min(best, edge) : Vector128.Max(best, edge);
        }

        return above
            ? MathF.Min(MathF.Min(best[0], best[1]), MathF.Min(best[2], best[3]))
            : MathF.Max(MathF.Max(best[0], best[1]), MathF.Max(best[2], best[3]));
    }
}
