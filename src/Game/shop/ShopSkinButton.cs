namespace MergeArena.Game;

/// <summary>One helmet skin in the shop: its picture, a padlock while locked, a frame when selected and one while the roll is on it.</summary>
public sealed class ShopSkinButton : Component
{
    public int ButtonIndex;
    public SceneObject? iconWrapper;
    public Image? icon;
    public SceneObject? selectedFrame;
    public SceneObject? rollFrame;
    public SceneObject? padlock;

    private ShopDialog? dialog;

    public bool IsUnlocked() => Storage.SkinUnlockedHelmet[ButtonIndex];

    public void Refresh()
    {
        SetSelected(Storage.SkinSelectedHelmet == ButtonIndex);
        SetLocked(!IsUnlocked());
        SetRollFrame(false);
    }

    public void SetSelected(bool selected) => SetActive(selectedFrame, selected);

    public void SetLocked(bool locked)
    {
        SetActive(padlock, locked);
        // A locked skin's picture shows dimmed behind its padlock.
        if (icon.IsAlive()) icon.Color = locked ? GameColors.LockedSkin : Color.White;
        SetActive(iconWrapper, true);
    }

    public void SetRollFrame(bool on) => SetActive(rollFrame, on);

    public void OnButtonClick()
    {
        if (dialog.IsAlive()) dialog.OnSkinButtonClicked(this);
    }

    protected override void Awake() => dialog = GetComponentInParent<ShopDialog>();

    private static void SetActive(SceneObject? node, bool active)
    {
        if (node.IsAlive()) node.SetActive(active);
    }
}
