namespace MergeArena.Game;

/// <summary>
/// Before a fight, tops the effect pools up to what a fight of its size keeps alive at once, so a big
/// battle makes no copy while it runs. Each pool's own copies serve a full board a side; a bigger
/// fight adds a share per unit beyond it, read off battles of 30 to 1000 a side. A pool that runs
/// short still grows.
/// </summary>
internal static class BattleEffectReserve
{
    private const int FullBoard = BoardLayout.Columns * BoardLayout.Rows;

    public static void For(List<UnitController> fighters)
    {
        var pool = GamePool.Instance;
        if (!pool.IsAlive()) return;
        int allies = 0, enemies = 0, archers = 0;
        foreach (var unit in fighters)
        {
            if (unit.PlayerSide) allies++;
            else enemies++;
            if (unit.UnitType == UnitType.Ranged) archers++;
        }

        var extraAllies = Math.Max(0, allies - FullBoard);
        var extraEnemies = Math.Max(0, enemies - FullBoard);
        // An archer's arrow lands before it shoots the next one.
        pool.Reserve(ArrowTemplate.Name, archers);
        // A label rises from an enemy on every hit and lasts 2 s.
        Add(pool, EffectTemplates.HitMoney, extraEnemies);
        // Bursts, sparks and deaths: only a share of each side is struck or falls at one moment.
        Add(pool, EffectTemplates.HitBurst, (extraAllies + extraEnemies) / 3);
        Add(pool, EffectTemplates.AllyHit, extraAllies / 5);
        Add(pool, EffectTemplates.EnemyHit, extraEnemies / 5);
        Add(pool, EffectTemplates.AllyKilled, extraAllies / 5);
        Add(pool, EffectTemplates.EnemyKilled, extraEnemies / 5);
    }

    private static void Add(GamePool pool, string name, int extra)
    {
        if (extra > 0 && pool.ENTRIES.TryGetValue(name, out var entry)) pool.Reserve(name, entry.preloadCount + extra);
    }
}
