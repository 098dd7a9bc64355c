namespace MergeArena.Game;

/// <summary>
/// Finds a unit's closest foe among the living units through a map of each side, made again at most
/// once a frame: units walk only as their agents move them, at the start of a frame, so a frame's map
/// holds for it. A living list changed behind the finder's back (another count) is mapped again too.
/// </summary>
internal sealed class FoeFinder
{
    private readonly SideMap _players = new();
    private readonly SideMap _enemies = new();
    private int _frame = -1;
    private int _mapped = -1;

    /// <summary>The living list was made again: the next search maps it afresh, and the old map holds on to no unit meanwhile.</summary>
    public void Forget()
    {
        _mapped = -1;
        _players.Clear();
        _enemies.Clear();
    }

    /// <summary>The nearest unit of the other side; of two at the same distance the earlier in the list.</summary>
    public UnitController? Closest(List<UnitController> living, UnitController origin)
    {
        if (_mapped != living.Count || _frame != Time.FrameCount) Map(living);
        var position = origin.Transform.Position;
        var foes = origin.PlayerSide ? _enemies : _players;
        return foes.TryFindClosest(position, out var closest) ? closest : Search(living, origin);
    }

    /// <summary><paramref name="unit"/> has just left the living list, which now holds <paramref name="count"/>.</summary>
    public void Left(UnitController unit, int count)
    {
        if (_mapped != count + 1 || _frame != Time.FrameCount) return;
        var side = unit.PlayerSide ? _players : _enemies;
        _mapped = side.Remove(unit, unit.Transform.Position) ? count : -1;
    }

    private void Map(List<UnitController> living)
    {
        _players.Clear();
        _enemies.Clear();
        for (var i = 0; i < living.Count; i++)
        {
            var unit = living[i];
            (unit.PlayerSide ? _players : _enemies).Add(unit, unit.Transform.Position, i);
        }

        _players.Build();
        _enemies.Build();
        _mapped = living.Count;
        _frame = Time.FrameCount;
    }

    // Where no map can tell (a place that is not a number), every unit is looked at, in list order.
    private static UnitController? Search(List<UnitController> living, UnitController originUnit)
    {
        var origin = originUnit.Transform.Position;
        UnitController? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var unit in living)
        {
            if (unit.PlayerSide == originUnit.PlayerSide) continue;
            var distance = System.Numerics.Vector3.Distance(origin, unit.Transform.Position);
            if (distance >= bestDistance) continue;
            best = unit;
            bestDistance = distance;
        }

        return best;
    }
}
