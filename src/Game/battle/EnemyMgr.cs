using Brimel.PersistenceStorage;

namespace MergeArena.Game;

/// <summary>
/// Owns the enemy spawn points and the current army's records, stores the army so that a lost
/// level is replayed against the same enemies, restores it, and clears the battlefield.
/// </summary>
public sealed class EnemyMgr : SceneSingleton<EnemyMgr>
{
    public const string COUNT_KEY = "EnemyMgrEnemySlotsCount";
    public const string SLOT_INDEX_KEY = "EnemyMgrSlotIndex";
    public const string UNIT_TYPE_KEY = "EnemyMgrUnitType";
    public const string LEVEL_KEY = "EnemyMgrLevel";

    /// <summary>The level the stored army was made for; absent in saves from before it was kept.</summary>
    public const string LEVEL_TOTAL_KEY = "EnemyMgrArmyLevelTotal";

    // Each record's keys are built once, not at every level load.
    private static readonly DynamicIntProperty<int> StoredSlotIndex = new(SLOT_INDEX_KEY, 0);
    private static readonly DynamicIntProperty<int> StoredUnitType = new(UNIT_TYPE_KEY, 0);
    private static readonly DynamicIntProperty<int> StoredLevel = new(LEVEL_KEY, 0);

    public Transform? SlotParent;
    public List<Transform> SpawnPoints = new();
    public List<EnemySlot> EnemySlots = new();
    private EnemyGenerator _enemyGenerator = null!;

    private static ISettingsStore Store => GameHost.Current!.Store;

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        if (SlotParent is not null) CollectSpawnPoints(SlotParent);
        _enemyGenerator = GetComponent<EnemyGenerator>()!;
    }

    protected override void Start() => Load();

    public void GenerateNewEnemies() => _enemyGenerator.GenerateNewEnemies();

    /// <summary>
    /// Restores the stored army; special rounds are rebuilt by their rule. Nothing stored, or an army
    /// stored for another level (the app closed after a win, before the next level loaded), builds a new army.
    /// </summary>
    public void Load()
    {
        ClearExisting();
        var count = Store.GetInt(COUNT_KEY);
        var regenerate = PlatformUtils.IsEditorPlatform() && GMgr.Instance.IsAlive() && GMgr.Instance.DEBUG_REGENERATE_ENEMIES;
        if (count == 0 || regenerate || !StoredForThisLevel())
        {
            GenerateNewEnemies();
            return;
        }

        if (_enemyGenerator.CheckSpecialRound()) return;
        for (var i = 0; i < count; i++)
        {
            var record = new EnemySlot(StoredSlotIndex[i], (UnitType)StoredUnitType[i], StoredLevel[i]);
            if (!CanSpawn(record))
            {
                // A damaged record costs one enemy, not the army.
                Logs.W("Skipping stored enemy " + i + " " + record);
                continue;
            }

            EnemySlots.Add(record);
            _enemyGenerator.Spawn(SpawnPoints[record.SlotIndex], record.UnitType, record.Level);
        }
    }

    public void Save()
    {
        Store.SetInt(LEVEL_TOTAL_KEY, Storage.LevelTotal.Value);
        Store.SetInt(COUNT_KEY, EnemySlots.Count);
        for (var i = 0; i < EnemySlots.Count; i++)
        {
            StoredSlotIndex[i] = EnemySlots[i].SlotIndex;
            StoredUnitType[i] = (int)EnemySlots[i].UnitType;
            StoredLevel[i] = EnemySlots[i].Level;
        }
    }

    /// <summary>Empties the records and removes the living units of the last battle, of both sides.</summary>
    public void ClearExisting()
    {
        EnemySlots.Clear();
        var battle = BattleMgr.Instance;
        if (battle.IsAlive()) battle.ParkLiving();
    }

    private static bool StoredForThisLevel()
    {
        var level = Store.GetInt(LEVEL_TOTAL_KEY);
        return level == 0 || level == Storage.LevelTotal.Value;
    }

    private bool CanSpawn(EnemySlot record) =>
        record.SlotIndex >= 0 && record.SlotIndex < SpawnPoints.Count
        && record.UnitType is UnitType.Melee or UnitType.Ranged
        && BattleMgr.Instance.IsAlive() && BattleMgr.Instance.GetUnit(record.UnitType, record.Level, playerSide: false) is not null;

    private void CollectSpawnPoints(Transform node)
    {
        foreach (var child in node.Children)
        {
            if (!child.SceneObject.ActiveSelf) continue;
            SpawnPoints.Add(child);
            CollectSpawnPoints(child);
        }
    }
}
