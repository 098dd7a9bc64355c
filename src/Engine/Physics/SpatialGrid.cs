namespace MergeArena.Engine;

/// <summary>
/// Colliders filed by the square columns (in x and z) their bounds cover, so a query looks only at
/// its neighbourhood. A collider is refiled only when it crosses into other cells; one that would
/// cover very many cells (the ground) sits in a short list every query checks.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerCollider = 64;

    private readonly Dictionary<long, List<Collider>> _cells = new();
    private int _stamp;

    public SpatialGrid(float cellSize) => CellSize = cellSize;

    public float CellSize { get; }

    public List<Collider> Large { get; } = new();

    /// <summary>The cells ever used, inclusive; rays are clipped to them.</summary>
    public int MinCellX { get; private set; } = int.MaxValue;
    public int MinCellZ { get; private set; } = int.MaxValue;
    public int MaxCellX { get; private set; } = int.MinValue;
    public int MaxCellZ { get; private set; } = int.MinValue;

    public bool HasCells => MinCellX <= MaxCellX;

    public int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    /// <summary>A fresh mark, so a collider filed in several cells is looked at once per query.</summary>
    public int NextStamp() => ++_stamp;

    public List<Collider>? CellAt(int x, int z) => _cells.GetValueOrDefault(Key(x, z));

    /// <summary>Files the collider by its current bounds, moving it only when its cells changed.</summary>
    public void Place(Collider c)
    {
        var minX = Cell(c.Shape.Min.X);
        var minZ = Cell(c.Shape.Min.Z);
        var maxX = Cell(c.Shape.Max.X);
        var maxZ = Cell(c.Shape.Max.Z);
        var large = (long)(maxX - minX + 1) * (maxZ - minZ + 1) > MaxCellsPerCollider;
        if (c.InGrid && !c.InLargeList && !large &&
            minX == c.CellMinX && minZ == c.CellMinZ && maxX == c.CellMaxX && maxZ == c.CellMaxZ) return;
        if (c.InGrid && c.InLargeList && large) return;

        Remove(c);
        c.InGrid = true;
        c.InLargeList = large;
        if (large)
        {
            Large.Add(c);
            return;
        }

        c.CellMinX = minX;
        c.CellMinZ = minZ;
        c.CellMaxX = maxX;
        c.CellMaxZ = maxZ;
        for (var x = minX; x <= maxX; x++)
        for (var z = minZ; z <= maxZ; z++)
        {
            var key = Key(x, z);
            if (!_cells.TryGetValue(key, out var list))
            {
                list = new List<Collider>(4);
                _cells[key] = list;
            }

            list.Add(c);
        }

        MinCellX = Math.Min(MinCellX, minX);
        MinCellZ = Math.Min(MinCellZ, minZ);
        MaxCellX = Math.Max(MaxCellX, maxX);
        MaxCellZ = Math.Max(MaxCellZ, maxZ);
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
            // Emptied cells keep their list: units walk back over the same ground.
            var list = _cells[Key(x, z)];
            var index = list.IndexOf(c);
            var last = list.Count - 1;
            list[index] = list[last];
            list.RemoveAt(last);
        }
    }

    /// <summary>Adds each collider whose cells meet the rectangle, once, to <paramref name="into"/>.</summary>
    public void Gather(float minX, float minZ, float maxX, float maxZ, List<Collider> into)
    {
        var stamp = NextStamp();
        for (var i = 0; i < Large.Count; i++) Mark(Large[i], stamp, into);
        if (!HasCells) return;
        var x0 = Math.Max(Cell(minX), MinCellX);
        var z0 = Math.Max(Cell(minZ), MinCellZ);
        var x1 = Math.Min(Cell(maxX), MaxCellX);
        var z1 = Math.Min(Cell(maxZ), MaxCellZ);
        for (var x = x0; x <= x1; x++)
        for (var z = z0; z <= z1; z++)
        {
            if (!_cells.TryGetValue(Key(x, z), out var list)) continue;
            for (var i = 0; i < list.Count; i++) Mark(list[i], stamp, into);
        }
    }

    private static void Mark(Collider c, int stamp, List<Collider> into)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        into.Add(c);
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
