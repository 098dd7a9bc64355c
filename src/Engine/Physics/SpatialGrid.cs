namespace MergeArena.Engine;

/// <summary>
/// Colliders filed by the square columns (in x and z) their bounds cover, so a query looks only at
/// its neighbourhood. Each cell keeps solids and triggers apart (the trigger pass looks at solids
/// only). A collider is refiled only when it crosses into other cells; one that would cover very
/// many cells (the ground) sits in a short list every query checks.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerCollider = 64;

    // Past this many cells in the range in use (something far off the field), lookups go through the map alone.
    private const int MaxDenseCells = 1 << 16;

    private readonly Dictionary<long, Cell> _cells = new(CellKeys.Instance);
    // The cells of the range in use, row by row: the trigger pass looks up dozens of cells per trigger.
    private Cell?[]? _dense;
    private int _denseWidth;
    private int _stamp;

    public SpatialGrid(float cellSize) => CellSize = cellSize;

    public float CellSize { get; }

    public List<Collider> Large { get; } = new();

    /// <summary>The cells ever used, inclusive; rays are clipped to them.</summary>
    public int MinCellX { get; private set; } = int.MaxValue;
    public int MinCellZ { get; private set; } = int.MaxValue;
    public int MaxCellX { get; private set; } = int.MinValue;
    public int MaxCellZ { get; private set; } = int.MinValue;

    /// <summary>The heights ever covered, so rays above or below everything stop early.</summary>
    public float MinY { get; private set; } = float.PositiveInfinity;
    public float MaxY { get; private set; } = float.NegativeInfinity;

    public bool HasCells => MinCellX <= MaxCellX;

    public int CellIndex(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    /// <summary>A fresh mark, so a collider filed in several cells is looked at once per query.</summary>
    public int NextStamp() => ++_stamp;

    /// <summary>The table of the cells in use, row by row (z), <see cref="DenseWidth"/> to a row; empty when there is none.</summary>
    public ReadOnlySpan<Cell?> DenseCells => _dense;

    public int DenseWidth => _denseWidth;

    public Cell? CellAt(int x, int z)
    {
        if (_dense is null) return _cells.GetValueOrDefault(Key(x, z));
        if (x < MinCellX || x > MaxCellX || z < MinCellZ || z > MaxCellZ) return null;
        return _dense[(z - MinCellZ) * _denseWidth + x - MinCellX];
    }

    /// <summary>The cells in use that meet the rectangle; false when there are none.</summary>
    public bool CellRange(float minX, float minZ, float maxX, float maxZ, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Math.Max(CellIndex(minX), MinCellX);
        z0 = Math.Max(CellIndex(minZ), MinCellZ);
        x1 = Math.Min(CellIndex(maxX), MaxCellX);
        z1 = Math.Min(CellIndex(maxZ), MaxCellZ);
        return x0 <= x1 && z0 <= z1;
    }

    /// <summary>Files the collider by its current bounds, moving it only when its cells changed.</summary>
    public void Place(Collider c)
    {
        var minX = CellIndex(c.Shape.Min.X);
        var minZ = CellIndex(c.Shape.Min.Z);
        var maxX = CellIndex(c.Shape.Max.X);
        var maxZ = CellIndex(c.Shape.Max.Z);
        var large = (long)(maxX - minX + 1) * (maxZ - minZ + 1) > MaxCellsPerCollider;
        var span = MathF.Max(c.Shape.Max.X - c.Shape.Min.X, c.Shape.Max.Z - c.Shape.Min.Z);
        if (c.InGrid && c.FiledAsTrigger == c.IsTrigger)
        {
            if (c.InLargeList && large) return;
            if (!c.InLargeList && !large && minX == c.CellMinX && minZ == c.CellMinZ && maxX == c.CellMaxX && maxZ == c.CellMaxZ)
            {
                // A shape can grow without leaving its cells.
                if (!c.IsTrigger && span > c.FiledSpan) Widen(c, span);
                return;
            }
        }

        Remove(c);
        MinY = MathF.Min(MinY, c.Shape.Min.Y);
        MaxY = MathF.Max(MaxY, c.Shape.Max.Y);
        c.InGrid = true;
        c.InLargeList = large;
        c.FiledAsTrigger = c.IsTrigger;
        if (large)
        {
            Large.Add(c);
            return;
        }

        c.CellMinX = minX;
        c.CellMinZ = minZ;
        c.CellMaxX = maxX;
        c.CellMaxZ = maxZ;
        c.FiledSpan = span;
        if (minX < MinCellX || minZ < MinCellZ || maxX > MaxCellX || maxZ > MaxCellZ) Spread(minX, minZ, maxX, maxZ);
        for (var x = minX; x <= maxX; x++)
        for (var z = minZ; z <= maxZ; z++)
        {
            // Spread has the table cover these cells, and it holds every cell the map does.
            var cell = CellAt(x, z);
            if (cell is null)
            {
                cell = new Cell();
                _cells[Key(x, z)] = cell;
                if (_dense is not null) _dense[(z - MinCellZ) * _denseWidth + x - MinCellX] = cell;
            }

            cell.For(c.FiledAsTrigger).Add(c);
            if (!c.FiledAsTrigger) cell.SolidSpan = MathF.Max(cell.SolidSpan, span);
        }
    }

    private void Widen(Collider c, float span)
    {
        c.FiledSpan = span;
        for (var x = c.CellMinX; x <= c.CellMaxX; x++)
        for (var z = c.CellMinZ; z <= c.CellMaxZ; z++)
        {
            var cell = CellAt(x, z)!;
            cell.SolidSpan = MathF.Max(cell.SolidSpan, span);
        }
    }

    // The range in use only grows (emptied cells stay), so the dense table is laid out again a few times a level at most.
    private void Spread(int minX, int minZ, int maxX, int maxZ)
    {
        MinCellX = Math.Min(MinCellX, minX);
        MinCellZ = Math.Min(MinCellZ, minZ);
        MaxCellX = Math.Max(MaxCellX, maxX);
        MaxCellZ = Math.Max(MaxCellZ, maxZ);
        var width = (long)MaxCellX - MinCellX + 1;
        var area = width * ((long)MaxCellZ - MinCellZ + 1);
        if (area > MaxDenseCells)
        {
            _dense = null;
            return;
        }

        _denseWidth = (int)width;
        _dense = new Cell?[area];
        foreach (var (key, cell) in _cells)
        {
            var x = (int)(key >> 32);
            var z = (int)key;
            _dense[(z - MinCellZ) * _denseWidth + x - MinCellX] = cell;
        }
    }

    public void Remove(Collider c)
    {
        if (!c.InGrid) return;
        c.InGrid = false;
        if (c.InLargeList)
        {
            Large.Remove(c);
            return;
        }

        for (var x = c.CellMinX; x <= c.CellMaxX; x++)
        for (var z = c.CellMinZ; z <= c.CellMaxZ; z++)
        {
            // Emptied cells stay: units walk back over the same ground.
            var cell = CellAt(x, z)!;
            var list = cell.For(c.FiledAsTrigger);
            // A collider sits once in a cell's list: found by reference, with no comparer called per entry.
            var items = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
            var index = 0;
            while (!ReferenceEquals(items[index], c)) index++;
            var last = items.Length - 1;
            items[index] = items[last];
            list.RemoveAt(last);
            if (!c.FiledAsTrigger && c.FiledSpan >= cell.SolidSpan) cell.ShrinkSpan();
        }
    }

    /// <summary>Adds each collider whose cells meet the rectangle, once, to <paramref name="into"/>.</summary>
    public void Gather(float minX, float minZ, float maxX, float maxZ, bool includeTriggers, List<Collider> into)
    {
        var stamp = NextStamp();
        for (var i = 0; i < Large.Count; i++) Mark(Large[i], stamp, into);
        if (!HasCells || !CellRange(minX, minZ, maxX, maxZ, out var x0, out var z0, out var x1, out var z1)) return;
        for (var x = x0; x <= x1; x++)
        for (var z = z0; z <= z1; z++)
        {
            var cell = CellAt(x, z);
            if (cell is null) continue;
            MarkAll(cell.Solids, stamp, into);
            if (includeTriggers) MarkAll(cell.Triggers, stamp, into);
        }
    }

    private static void MarkAll(List<Collider> list, int stamp, List<Collider> into)
    {
        for (var i = 0; i < list.Count; i++) Mark(list[i], stamp, into);
    }

    private static void Mark(Collider c, int stamp, List<Collider> into)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        into.Add(c);
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    internal sealed class Cell
    {
        // Room for the crowd of bodies pressing round a target, so a battle's later frames never grow it.
        public readonly List<Collider> Solids = new(16);
        public readonly List<Collider> Triggers = new(8);

        /// <summary>The widest of its solids in x or z: none reaches further than this beyond the cell.</summary>
        public float SolidSpan;

        public List<Collider> For(bool trigger) => trigger ? Triggers : Solids;

        public void ShrinkSpan()
        {
            SolidSpan = 0f;
            for (var i = 0; i < Solids.Count; i++) SolidSpan = MathF.Max(SolidSpan, Solids[i].FiledSpan);
        }
    }

    /// <summary>The default hash of a long folds x onto z, so a block of cells would share a few buckets.</summary>
    private sealed class CellKeys : IEqualityComparer<long>
    {
        public static readonly CellKeys Instance = new();

        public bool Equals(long a, long b) => a == b;

        public int GetHashCode(long key) => (int)((ulong)key * 0x9E3779B97F4A7C15UL >> 32);
    }
}
