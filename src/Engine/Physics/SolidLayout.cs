using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// The grid's solids laid out flat for one trigger pass, cell after cell in the grid's own order,
/// each with a copy of its bounds and core. An archer's reach looks at a hundred solids: read from
/// one array instead of from a hundred colliders scattered over the heap.
/// </summary>
internal sealed class SolidLayout
{
    private Entry[] _entries = new Entry[64];
    // The bounds apart from the rest: most solids a reach looks at are told by their bounds alone.
    private Bounds[] _bounds = new Bounds[64];
    private int[] _cellStart = new int[65];
    private float[] _cellSpan = new float[64];
    private int[] _seen = new int[64];
    private int _count;
    private int _ids;
    private int _layoutStamp;
    private int _seenStamp;

    public int MinCellX { get; private set; }
    public int MinCellZ { get; private set; }
    public int Width { get; private set; }

    /// <summary>Lays the grid's solids out; false when the grid keeps no table of its cells.</summary>
    public bool Build(SpatialGrid grid)
    {
        var cells = grid.DenseCells;
        if (cells.IsEmpty) return false;
        MinCellX = grid.MinCellX;
        MinCellZ = grid.MinCellZ;
        Width = grid.DenseWidth;
        if (_cellStart.Length <= cells.Length)
        {
            _cellStart = new int[cells.Length + 1];
            _cellSpan = new float[cells.Length];
        }

        var stamp = ++_layoutStamp;
        _ids = 0;
        var n = 0;
        for (var i = 0; i < cells.Length; i++)
        {
            _cellStart[i] = n;
            var cell = cells[i];
            if (cell is null) continue;
            _cellSpan[i] = cell.SolidSpan;
            var solids = cell.Solids;
            for (var k = 0; k < solids.Count; k++)
            {
                var c = solids[k];
                // A destroyed solid touches nothing: leaving it out is what the pass would conclude.
                if (c.IsDestroyed) continue;
                if (c.LayoutStamp != stamp)
                {
                    c.LayoutStamp = stamp;
                    c.LayoutId = _ids++;
                }

                if (n == _entries.Length)
                {
                    Array.Resize(ref _entries, n * 2);
                    Array.Resize(ref _bounds, n * 2);
                }

                ref readonly var s = ref c.Shape;
                _bounds[n] = new Bounds(s.Min, s.Max);
                _entries[n++] = new Entry(c, c.SceneObject, c.LayoutId, s.Kind, s.A, s.B, s.Radius);
            }
        }

        _cellStart[cells.Length] = n;
        _count = n;
        if (_seen.Length < _ids) _seen = new int[Math.Max(_ids, _seen.Length * 2)];
        return true;
    }

    /// <summary>The range of the layout that holds a cell's solids, and the width of its widest.</summary>
    public (int Start, int End) Cell(int x, int z, out float span)
    {
        var i = (z - MinCellZ) * Width + x - MinCellX;
        span = _cellSpan[i];
        return (_cellStart[i], _cellStart[i + 1]);
    }

    public ref readonly Bounds BoundsAt(int index) => ref _bounds[index];

    public ref readonly Entry At(int index) => ref _entries[index];

    /// <summary>Starts a trigger's look: every solid is unseen again.</summary>
    public int NextLook() => ++_seenStamp;

    /// <summary>True the first time the solid comes up in this look.</summary>
    public bool FirstSight(int id, int look)
    {
        if (_seen[id] == look) return false;
        _seen[id] = look;
        return true;
    }

    /// <summary>Drops the references, so the layout holds on to no solid between passes.</summary>
    public void Clear()
    {
        Array.Clear(_entries, 0, _count);
        _count = 0;
    }

    internal readonly record struct Entry(Collider Collider, SceneObject Owner, int Id, ShapeKind Kind, Vector3 A, Vector3 B, float Radius);

    internal readonly record struct Bounds(Vector3 Min, Vector3 Max)
    {
        public bool Overlap(in WorldShape s) =>
            Min.X <= s.Max.X && Max.X >= s.Min.X &&
            Min.Y <= s.Max.Y && Max.Y >= s.Min.Y &&
            Min.Z <= s.Max.Z && Max.Z >= s.Min.Z;
    }
}
