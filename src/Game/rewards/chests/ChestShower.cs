namespace MergeArena.Game;

/// <summary>The decorative chest on the board: it stands on every level whose win brings the card upgrade.</summary>
public sealed class ChestShower : Component
{
    public SceneObject? chest;

    protected override void Awake() => GMgr.OnLevelStart += OnLevelStart;

    protected override void OnDestroy() => GMgr.OnLevelStart -= OnLevelStart;

    /// <summary>The card-upgraded dialog takes the chest's place.</summary>
    public void HideChest()
    {
        if (chest.IsAlive()) chest.SetActive(false);
    }

    private void OnLevelStart()
    {
        if (chest.IsAlive()) chest.SetActive(Storage.LevelTotal.Value % 4 == 0);
    }
}
