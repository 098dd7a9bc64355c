namespace MergeArena.Engine;

/// <summary>The current host's scenes.</summary>
public static class SceneManager
{
    private static SceneRegistry Scenes => GameHost.Require().Scenes;

    public static Scene ActiveScene => Scenes.ActiveScene;

    /// <summary>Raised after a loaded scene has become the active one.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => Scenes.SceneLoaded += value;
        remove => Scenes.SceneLoaded -= value;
    }

    public static SceneLoadOperation LoadSceneAsync(string name) => Scenes.LoadAsync(name);

    public static Scene LoadScene(string name) => Scenes.Load(name);

    /// <summary>Active components of type T in the loaded scenes, in creation order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GameHost.Require().World.FindAll(results, includeInactive);
        return results;
    }

    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class =>
        GameHost.Require().World.FindAll(results, includeInactive);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var results = FindObjectsOfType<T>(includeInactive);
        return results.Count > 0 ? results[0] : null;
    }
}
