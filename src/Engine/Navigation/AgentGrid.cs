using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// A spatial hash of agent positions, rebuilt every step by a counting sort: the agents of a cell
/// lie next to each other in one array, so neighbour lookups cost no allocation.
/// </summary>
internal sealed class AgentGrid
{
    private int[] _start = new int[17];
    private int[] _fill = new int[17];
    private int[] _items = new int[16];
    private int[] _bucketOf = new int[16];
    private int _mask;
    private float _cellSize = 1f;

    public void Build(ReadOnlySpan<Vector2> positions, float cellSize)
    {
        _cellSize = cellSize;
        var n = positions.Length;
        var table = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(16, n * 2));
        if (_start.Length < table + 1)
        {
            _start = new int[table + 1];
            _fill = new int[table + 1];
        }

        if (_items.Length < n)
        {
            _items = new int[n];
            _bucketOf = new int[n];
        }

        _mask = table - 1;
        Array.Clear(_start, 0, table + 1);
        for (var i = 0; i < n; i++)
        {
            var bucket = Bucket(Cell(positions[i].X), Cell(positions[i].Y));
            _bucketOf[i] = bucket;
            _start[bucket + 1]++;
        }

        for (var b = 1; b <= table; b++) _start[b] += _start[b - 1];
        Array.Copy(_start, _fill, table + 1);
        for (var i = 0; i < n; i++) _items[_fill[_bucketOf[i]]++] = i;
    }

    public int Cell(float coordinate) => (int)MathF.Floor(coordinate / _cellSize);

    public int Bucket(int x, int z) => (int)(((uint)(x * 73856093) ^ (uint)(z * 19349663)) & (uint)_mask);

    /// <summary>The agents filed by bucket: those of a bucket (which may hold agents of several cells) lie from <see cref="Start"/> to <see cref="End"/>, in order.</summary>
    public int[] Items => _items;

    public int Start(int bucket) => _start[bucket];

    public int End(int bucket) => _start[bucket + 1];
}
