using System.Globalization;

namespace MergeArena.Game;

/// <summary>
/// The strip of the current block of ten levels: which are done, the current one, and which bring a
/// boss or a chest. It follows every level load.
/// </summary>
public sealed class ProgressionPanel : Component
{
    public const int CELLS = 10;

    public List<ProgressionPanelEntry> entries = new();
    public Text? levelTextFirst;
    public Text? levelTextSecond;

    protected override void Awake()
    {
        entries = SceneObject.GetComponentsInChildren<ProgressionPanelEntry>(includeInactive: true);
        GMgr.OnLevelLoaded += OnLevelLoaded;
    }

    protected override void OnDestroy() => GMgr.OnLevelLoaded -= OnLevelLoaded;

    private void OnLevelLoaded()
    {
        Logs.D("OnLevelLoaded Progression Panel");
        var level = Storage.LevelTotal.Value;
        var first = (level - 1) / CELLS * CELLS;
        var current = (level - 1) % CELLS;
        if (levelTextFirst.IsAlive()) levelTextFirst.Value = (first + 1).ToString(CultureInfo.InvariantCulture);
        if (levelTextSecond.IsAlive()) levelTextSecond.Value = (first + CELLS).ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < CELLS && i < entries.Count; i++)
        {
            var entry = entries[i];
            entry.Level = first + 1 + i;
            entry.SetState(i == current ? ProgressionPanelEntryState.CURRENT : i < current ? ProgressionPanelEntryState.ACTIVE : ProgressionPanelEntryState.INACTIVE);
            SetActive(entry.skull, false);
            SetActive(entry.BossIcon, EnemyArmyRules.IsBossLevel(entry.Level));
            // Every fourth level upgrades a unit kind: its card dialog is the chest.
            SetActive(entry.Chest, entry.Level % 4 == 0);
        }
    }

    private static void SetActive(SceneObject? node, bool active)
    {
        if (node.IsAlive()) node.SetActive(active);
    }
}
