using Brimel.PersistenceStorage;

namespace MergeArena.Game;

/// <summary>
/// The upgrade level of every unit kind. Each fourth won level upgrades one kind, preferring those
/// at least two upgrades behind the best one; only kinds already reached by merging take part.
/// </summary>
public sealed class UpgradeMgr : SceneSingleton<UpgradeMgr>
{
    private static readonly IntProperty SavedOnce = new("UpgradeMgrSavedOnce", 0);
    private static readonly DynamicIntProperty<int> StoredUnitLevel = new("UpgradeMgrUnitLevel", 0);
    private static readonly DynamicIntProperty<int> StoredUnitType = new("UpgradeMgrUnitType", 0);
    private static readonly DynamicIntProperty<int> StoredUpgradeLevel = new("UpgradeMgrUpgradeLevel", 0);

    private readonly List<UpgradeEntry> _candidates = new();

    /// <summary>One entry per kind, Id equal to its position.</summary>
    public List<UpgradeEntry> Upgrades = new();

    // Loaded on creation, not on the first frame: units made at the first level start already read their upgrades.
    protected override void Awake()
    {
        base.Awake();
        if (Instance == this) Load();
    }

    /// <summary>The first run writes the list; later runs read type, level and upgrade level back by position.</summary>
    public void Load()
    {
        if (SavedOnce.Value != 0)
        {
            for (var i = 0; i < Upgrades.Count; i++)
            {
                var entry = Upgrades[i];
                entry.UnitLevel = StoredUnitLevel[i];
                entry.UnitType = (UnitType)StoredUnitType[i];
                entry.UpgradeLevel = StoredUpgradeLevel[i];
            }

            return;
        }

        for (var i = 0; i < Upgrades.Count; i++) Save(i);
        SavedOnce.Value = 1;
    }

    public void Save(int index)
    {
        var entry = Upgrades[index];
        StoredUnitLevel[index] = entry.UnitLevel;
        StoredUnitType[index] = (int)entry.UnitType;
        StoredUpgradeLevel[index] = entry.UpgradeLevel;
    }

    /// <summary>The upgrade level of the first entry of this kind; 0 when there is none.</summary>
    public int GetUpgradeLevel(int unitLevel, UnitType unitType) => Find(unitLevel, unitType)?.UpgradeLevel ?? 0;

    /// <summary>Upgrades a kind that lags two or more upgrades behind the best reached one, or any reached kind when none lags.</summary>
    public UpgradeEntry? UpgradeLowest()
    {
        CollectReached();
        if (_candidates.Count == 0) return NothingReached();
        var best = 0;
        foreach (var entry in _candidates) best = Math.Max(best, entry.UpgradeLevel);
        _candidates.RemoveAll(e => e.UpgradeLevel + 2 > best);
        if (_candidates.Count == 0) return UpgradeRandomUnit();
        return UpgradeFirstOfKind(_candidates[Rng.Range(0, _candidates.Count)]);
    }

    /// <summary>Upgrades one reached kind, drawn uniformly.</summary>
    public UpgradeEntry? UpgradeRandomUnit()
    {
        CollectReached();
        if (_candidates.Count == 0) return NothingReached();
        return UpgradeFirstOfKind(_candidates[Rng.Range(0, _candidates.Count)]);
    }

    /// <summary>The card dialog's extra upgrade of one kind.</summary>
    public void UpgradeSpecific(int unitLevel, UnitType unitType)
    {
        var entry = Find(unitLevel, unitType);
        if (entry is null)
        {
            Logs.D("Entry not found");
            return;
        }

        Upgrade(entry);
    }

    private UpgradeEntry? Find(int unitLevel, UnitType unitType)
    {
        foreach (var entry in Upgrades)
            if (entry.UnitType == unitType && entry.UnitLevel == unitLevel) return entry;
        return null;
    }

    private void CollectReached()
    {
        _candidates.Clear();
        foreach (var entry in Upgrades)
            if (entry.UnitLevel <= UnitMgr.HighestLevel(entry.UnitType)) _candidates.Add(entry);
    }

    private UpgradeEntry UpgradeFirstOfKind(UpgradeEntry picked)
    {
        var entry = Find(picked.UnitLevel, picked.UnitType)!;
        Upgrade(entry);
        return entry;
    }

    private void Upgrade(UpgradeEntry entry)
    {
        entry.UpgradeLevel++;
        Save(entry.Id);
    }

    // Cannot happen while the level-0 kinds are listed; the caller gets none and shows nothing.
    private static UpgradeEntry? NothingReached()
    {
        Logs.I("No reached unit kind to upgrade");
        return null;
    }
}
