namespace MergeArena.Game;

/// <summary>
/// The data assets loaded for the running host, in load order. Content loads them at start-up;
/// a new host starts with none.
/// </summary>
public static class LoadedAssets
{
    private static readonly List<object> Assets = new();

    static LoadedAssets() => StaticState.Register(Assets.Clear);

    public static void Load(object asset)
    {
        if (!Assets.Contains(asset)) Assets.Add(asset);
    }

    public static void Unload(object asset) => Assets.Remove(asset);

    public static bool IsLoaded(object? asset) => asset is not null && Assets.Contains(asset);

    /// <summary>The first loaded asset of type T, or null.</summary>
    public static T? FindFirst<T>() where T : class
    {
        foreach (var asset in Assets)
            if (asset is T t) return t;
        return null;
    }
}
