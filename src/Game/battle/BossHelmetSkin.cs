namespace MergeArena.Game;

/// <summary>The boss's helmet: it changes every five levels and cycles through the list.</summary>
public sealed class BossHelmetSkin : Component
{
    public List<SceneObject> skins = new();

    protected override void Start()
    {
        if (skins.Count == 0) return;
        var shown = Storage.LevelTotal.Value / 5 % skins.Count;
        for (var i = 0; i < skins.Count; i++) skins[i].SetActive(i == shown);
    }
}
