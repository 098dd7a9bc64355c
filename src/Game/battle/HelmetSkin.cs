namespace MergeArena.Game;

/// <summary>Shows the helmet skin the player selected on the player's unit models.</summary>
public sealed class HelmetSkin : Component
{
    private Action? _refresh;

    /// <summary>Helmet models by skin id.</summary>
    public List<SceneObject> hats = new();

    protected override void Start()
    {
        _refresh ??= RefreshSkin;
        Storage.OnSelectedSkinHelmetChanged -= _refresh;
        Storage.OnSelectedSkinHelmetChanged += _refresh;
        RefreshSkin();
    }

    protected override void OnDestroy()
    {
        if (_refresh is not null) Storage.OnSelectedSkinHelmetChanged -= _refresh;
    }

    public void RefreshSkin() => Show(Storage.SkinSelectedHelmet);

    /// <summary>Shows one skin whatever is selected (the shop's preview).</summary>
    public void ForceDisplaySkin(int index) => Show(index);

    private void Show(int index)
    {
        for (var i = 0; i < hats.Count; i++) hats[i].SetActive(i == index);
    }
}
