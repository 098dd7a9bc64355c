namespace MergeArena.Game;

/// <summary>Shows the helmet skin the player selected on the player's unit models.</summary>
public sealed class HelmetSkin : Component, IPooledUnitPart
{
    private Action? _refresh;

    /// <summary>Helmet models by skin id; each is built when first shown.</summary>
    public List<SceneObject> hats = new();

    /// <summary>The helmets' size: the head's diameter.</summary>
    public float HatSize;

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

    void IPooledUnitPart.OnParked()
    {
        if (_refresh is not null) Storage.OnSelectedSkinHelmetChanged -= _refresh;
    }

    public void RefreshSkin() => Show(Storage.SkinSelectedHelmet);

    /// <summary>Shows one skin whatever is selected (the shop's preview).</summary>
    public void ForceDisplaySkin(int index) => Show(index);

    private void Show(int index)
    {
        for (var i = 0; i < hats.Count; i++)
        {
            if (i == index) HelmetModels.Dress(hats[i], i, HatSize);
            hats[i].SetActive(i == index);
        }
    }
}
