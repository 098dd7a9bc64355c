namespace MergeArena.Game;

/// <summary>Swaps the background scenery every two levels, round the list of backgrounds; a level that keeps its theme keeps the scenery it stands in.</summary>
public sealed class ThemeChanger : Component
{
    /// <summary>The background templates, in the order they take turns.</summary>
    public List<Template> BGs = new();

    public SceneObject? CurrentBG;

    private Template? _shown;

    protected override void Awake() => GMgr.OnLevelLoaded += OnLevelLoaded;

    protected override void OnDestroy() => GMgr.OnLevelLoaded -= OnLevelLoaded;

    /// <summary>Debug: shows background <paramref name="index"/> at once.</summary>
    public void DebugLoadBG(int index) => Show(BGs[index]);

    private void OnLevelLoaded()
    {
        if (BGs.Count == 0) return;
        // Level 1 shows background 1, levels 2 and 3 background 2, and so on round the list.
        Show(BGs[(Storage.LevelTotal.Value + 2) / 2 % BGs.Count]);
    }

    private void Show(Template background)
    {
        // The scenery holds nothing that changes, so the same theme is the same picture.
        if (background == _shown && CurrentBG.IsAlive()) return;
        SceneObject.Destroy(CurrentBG);
        CurrentBG = Templates.Instantiate(background);
        _shown = background;
    }
}
