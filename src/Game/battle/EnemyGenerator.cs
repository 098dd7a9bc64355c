namespace MergeArena.Game;

/// <summary>
/// Builds the enemy army of the stored level: a few hand-made rounds, a boss every eight levels,
/// otherwise a random army paid out of a power budget that grows with the level.
/// </summary>
public sealed class EnemyGenerator : Component
{
    private static int L => Storage.LevelTotal.Value;

    private EnemyMgr Manager => GetComponent<EnemyMgr>()!;

    public void GenerateNewEnemies()
    {
        var manager = Manager;
        manager.ClearExisting();
        if (CheckSpecialRound()) return;
        var budget = GetTotalEnemyPower();
        var min = GetMinPossibleLevel();
        var max = GetMaxPossibleLevel();
        for (var j = 0; j < manager.SpawnPoints.Count && budget >= 1; j++)
        {
            var type = (UnitType)Rng.Range(0, 2);
            // Above level 100 the range turns over; the minimum holds then.
            var level = max < min ? min : Rng.Range(min, max + 1);
            manager.EnemySlots.Add(new EnemySlot(j, type, level));
            budget -= level + 1;
            Spawn(manager.SpawnPoints[j], type, level);
        }

        manager.Save();
    }

    /// <summary>Builds and stores the hand-made round of this level, if it is one.</summary>
    public bool CheckSpecialRound()
    {
        var level = L;
        if (level == 1)
        {
            SpawnManually(UnitType.Melee, 0, 0);
            SpawnManually(UnitType.Ranged, 0, 1);
        }
        else if (level == 3)
        {
            SpawnManually(UnitType.Melee, 2, 0);
        }
        else if (EnemyArmyRules.IsBossLevel(level))
        {
            SpawnBoss(Storage.BossIndex.Value);
            Storage.BossIndex.Increase(1);
        }
        else
        {
            return false;
        }

        Manager.Save();
        return true;
    }

    public int GetTotalEnemyPower() => EnemyArmyRules.TotalEnemyPower(L);

    public int GetMinPossibleLevel() => EnemyArmyRules.MinPossibleLevel(L);

    public int GetMaxPossibleLevel() => EnemyArmyRules.MaxPossibleLevel(L);

    public void Spawn(Transform spawnPoint, UnitType unitType, int level)
    {
        var battle = BattleMgr.Instance;
        if (!battle.IsAlive()) return;
        var unit = battle.Spawn(unitType, level, playerSide: false);
        if (unit is null) return;
        unit.Initialize(null);
        unit.Transform.Position = spawnPoint.Position;
    }

    public void SpawnManually(UnitType type, int level, int slotIndex)
    {
        var manager = Manager;
        manager.EnemySlots.Add(new EnemySlot(slotIndex, type, level));
        Spawn(manager.SpawnPoints[slotIndex], type, level);
    }

    public void SpawnBoss(int index)
    {
        var manager = Manager;
        manager.EnemySlots.Add(new EnemySlot(0, UnitType.Melee, 0));
        var battle = BattleMgr.Instance;
        if (!battle.IsAlive()) return;
        var boss = battle.SpawnBoss(index);
        boss.Initialize(null);
        boss.Transform.Position = manager.SpawnPoints[0].Position;
    }
}
