namespace MergeArena.Game;

/// <summary>
/// The base of a shared data asset reached through one static accessor: the first loaded asset of
/// type T, remembered while it stays loaded and looked for again when it is not.
/// </summary>
public abstract class AssetSingleton<T> where T : AssetSingleton<T>
{
    private static T? instance;

    static AssetSingleton() => StaticState.Register(() => instance = null);

    /// <summary>The shared asset, or null while none of type T is loaded.</summary>
    public static T? Instance
    {
        get
        {
            if (!LoadedAssets.IsLoaded(instance)) instance = LoadedAssets.FindFirst<T>();
            return instance;
        }
    }
}
