using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// One side's living units filed by the square cell (in x and z) they stood in when the map was made,
/// so the one closest to a point is found by looking outward from it, ring by ring, instead of at
/// every unit. It holds while units keep to their cells: they walk only between frames.
/// </summary>
internal sealed class SideMap
{
    private const float MinCellSize = 2f;
    private const int MaxCellsAcross = 32;
    private const int MaxCells = (MaxCellsAcross + 1) * (MaxCellsAcross + 1);

    // A point this many cells or more off the map is answered by a plain search.
    private const int FarCells = 1 << 20;

    private Entry[] _gathered = new Entry[16];
    private Entry[] _entries = new Entry[16];
    // Room for the most cells at once, so a battle spreading over the field never grows them.
    private readonly int[] _cellStart = new int[MaxCells + 1];
    private readonly int[] _fill = new int[MaxCells + 1];
    private int _count;
    private bool _unmapped;
    private float _minX;
    private float _minZ;
    private float _cellSize = MinCellSize;
    private int _width;
    private int _height;

    /// <summary>Starts a new map: add every unit of the side, in the order of the living list, then <see cref="Build"/>.</summary>
    public void Clear()
    {
        Array.Clear(_gathered, 0, _count);
        Array.Clear(_entries, 0, _count);
        _count = 0;
        _unmapped = false;
    }

    public void Add(UnitController unit, Vector3 position, int order)
    {
        if (_count == _gathered.Length)
        {
            Array.Resize(ref _gathered, _count * 2);
            Array.Resize(ref _entries, _count * 2);
        }

        _gathered[_count++] = new Entry(unit, position, order);
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z)) _unmapped = true;
    }

    /// <summary>Files the added units by cell (a counting sort: the units of a cell lie side by side, in list order).</summary>
    public void Build()
    {
        if (_unmapped || _count == 0) return;
        var minX = float.PositiveInfinity;
        var minZ = float.PositiveInfinity;
        var maxX = float.NegativeInfinity;
        var maxZ = float.NegativeInfinity;
        for (var i = 0; i < _count; i++)
        {
            var p = _gathered[i].Position;
            minX = MathF.Min(minX, p.X);
            minZ = MathF.Min(minZ, p.Z);
            maxX = MathF.Max(maxX, p.X);
            maxZ = MathF.Max(maxZ, p.Z);
        }

        _minX = minX;
        _minZ = minZ;
        _cellSize = MathF.Max(MinCellSize, MathF.Max(maxX - minX, maxZ - minZ) / MaxCellsAcross);
        if (!float.IsFinite(_cellSize))
        {
            _unmapped = true;
            return;
        }

        _width = Math.Min(MaxCellsAcross, (int)((maxX - minX) / _cellSize)) + 1;
        _height = Math.Min(MaxCellsAcross, (int)((maxZ - minZ) / _cellSize)) + 1;
        var cells = _width * _height;
        Array.Clear(_cellStart, 0, cells + 1);
        for (var i = 0; i < _count; i++)
        {
            var cell = CellOf(_gathered[i].Position);
            if (cell < 0)
            {
                _unmapped = true;
                return;
            }

            _cellStart[cell + 1]++;
        }

        for (var c = 1; c <= cells; c++) _cellStart[c] += _cellStart[c - 1];
        Array.Copy(_cellStart, _fill, cells + 1);
        // Walking the list in order keeps list order within each cell.
        for (var i = 0; i < _count; i++) _entries[_fill[CellOf(_gathered[i].Position)]++] = _gathered[i];
    }

    /// <summary>
    /// The unit nearest to <paramref name="origin"/>, of two equally near the earlier in the list, or
    /// none; false when the map cannot tell (a place off any map) and a plain search must.
    /// </summary>
    public bool TryFindClosest(Vector3 origin, out UnitController? closest)
    {
        closest = null;
        if (_count == 0) return true;
        if (_unmapped || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(origin.Z)) return false;
        var fx = MathF.Floor((origin.X - _minX) / _cellSize);
        var fz = MathF.Floor((origin.Z - _minZ) / _cellSize);
        if (MathF.Abs(fx) > FarCells || MathF.Abs(fz) > FarCells) return false;
        var cx = (int)fx;
        var cz = (int)fz;

        var best = float.PositiveInfinity;
        var bestOrder = int.MaxValue;
        // Rings nearer than the map hold nothing; the last ring needed reaches its far corner.
        var first = Math.Max(Math.Max(-cx, cx - (_width - 1)), Math.Max(-cz, cz - (_height - 1)));
        var last = Math.Max(Math.Max(cx, _width - 1 - cx), Math.Max(cz, _height - 1 - cz));
        for (var r = Math.Max(0, first); r <= last; r++)
        {
            // Everything in this ring or beyond lies at least r - 1 cells away. Cells and distances come from
            // float arithmetic: a little slack keeps a unit on a cell's edge, or at the same distance, in reach.
            var slack = best * 1e-4f + _cellSize * (MaxCellsAcross + r) * 1e-4f;
            if (best < float.PositiveInfinity && (r - 1) * _cellSize > best + slack) break;
            var x0 = Math.Max(cx - r, 0);
            var x1 = Math.Min(cx + r, _width - 1);
            LookAlongX(x0, x1, cz - r, origin, ref closest, ref best, ref bestOrder);
            if (r > 0) LookAlongX(x0, x1, cz + r, origin, ref closest, ref best, ref bestOrder);
            var z0 = Math.Max(cz - r + 1, 0);
            var z1 = Math.Min(cz + r - 1, _height - 1);
            LookAlongZ(cx - r, z0, z1, origin, ref closest, ref best, ref bestOrder);
            if (r > 0) LookAlongZ(cx + r, z0, z1, origin, ref closest, ref best, ref bestOrder);
        }

        return true;
    }

    /// <summary>Takes a unit that left the living list off the map; false when it is not where the map has it.</summary>
    public bool Remove(UnitController unit, Vector3 position)
    {
        if (_unmapped || _count == 0) return false;
        var cell = CellOf(position);
        if (cell < 0) return false;
        for (var i = _cellStart[cell]; i < _cellStart[cell + 1]; i++)
        {
            if (_entries[i].Unit != unit) continue;
            _entries[i] = default;
            return true;
        }

        return false;
    }

    private void LookAlongX(int x0, int x1, int z, Vector3 origin, ref UnitController? closest, ref float best, ref int bestOrder)
    {
        if ((uint)z >= (uint)_height) return;
        for (var x = x0; x <= x1; x++) Look(z * _width + x, origin, ref closest, ref best, ref bestOrder);
    }

    private void LookAlongZ(int x, int z0, int z1, Vector3 origin, ref UnitController? closest, ref float best, ref int bestOrder)
    {
        if ((uint)x >= (uint)_width) return;
        for (var z = z0; z <= z1; z++) Look(z * _width + x, origin, ref closest, ref best, ref bestOrder);
    }

    private void Look(int cell, Vector3 origin, ref UnitController? closest, ref float best, ref int bestOrder)
    {
        for (var i = _cellStart[cell]; i < _cellStart[cell + 1]; i++)
        {
            ref readonly var entry = ref _entries[i];
            if (entry.Unit is null) continue;
            // Filed where it stood, measured where it stands: a drop into the field that ends meanwhile counts.
            var distance = Vector3.Distance(origin, entry.Unit.Transform.Position);
            if (distance < best || (distance == best && best < float.PositiveInfinity && entry.Order < bestOrder))
            {
                closest = entry.Unit;
                best = distance;
                bestOrder = entry.Order;
            }
        }
    }

    /// <summary>The cell a mapped place falls in; -1 off the map.</summary>
    private int CellOf(Vector3 position)
    {
        var fx = MathF.Floor((position.X - _minX) / _cellSize);
        var fz = MathF.Floor((position.Z - _minZ) / _cellSize);
        if (!(fx >= 0 && fz >= 0 && fx < _width && fz < _height)) return -1;
        return (int)fz * _width + (int)fx;
    }

    private readonly record struct Entry(UnitController? Unit, Vector3 Position, int Order);
}
