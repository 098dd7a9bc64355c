using Brimel.Constants;

namespace MergeArena.Game;

/// <summary>
/// Holds the constants asset so that it comes with the scene, ready: loaded, and the stored trees of
/// the templates it lists built, so the first dialog of a run builds nothing but itself.
/// </summary>
public sealed class ScriptableReferences : Component
{
    public Const _const = null!;

    /// <summary>Makes the constants ready; the scene's builder calls it while the loading bar runs.</summary>
    public void Preload()
    {
        if (!LoadedAssets.IsLoaded(_const)) LoadedAssets.Load(_const);
        foreach (var template in _const.dialogs.dialogs) _ = template.Asset;
    }
}
