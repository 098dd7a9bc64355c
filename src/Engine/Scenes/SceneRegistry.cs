namespace MergeArena.Engine;

/// <summary>
/// The host's scenes: the definitions by name, the active scene, the scene of objects kept across
/// loads, and the loads in progress.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Func<Scene, IEnumerable<float>>> _definitions = new();
    private readonly List<SceneLoadOperation> _loading = new();
    private readonly ObjectWorld _world;
    private Scene? _building;

    internal SceneRegistry(ObjectWorld world)
    {
        _world = world;
        ActiveScene = new Scene("Untitled", world, activated: true);
        Persistent = new Scene("DontDestroyOnLoad", world, activated: true);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Objects kept across scene loads live here.</summary>
    public Scene Persistent { get; }

    /// <summary>Raised after a loaded scene has become the active one.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Where new root objects go: the scene being built, or the active one.</summary>
    internal Scene CreationTarget => _building ?? ActiveScene;

    /// <summary>Defines a scene. The builder creates its objects and yields its progress (0 to 1) between steps of preparation.</summary>
    public void Define(string name, Func<Scene, IEnumerable<float>> build) => _definitions[name] = build;

    public void Define(string name, Action<Scene> build) => _definitions[name] = scene => BuildAtOnce(scene, build);

    public bool IsDefined(string name) => _definitions.ContainsKey(name);

    /// <summary>Starts loading a scene in the background; it replaces the active scene when done and allowed.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        if (!_definitions.TryGetValue(name, out var build)) throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        var scene = new Scene(name, _world, activated: false);
        var op = new SceneLoadOperation(scene, Steps(scene, build));
        _loading.Add(op);
        return op;
    }

    /// <summary>Builds and activates a scene now.</summary>
    public Scene Load(string name)
    {
        var op = LoadAsync(name);
        _loading.Remove(op);
        while (!op.Advance()) { }
        Activate(op);
        return op.Scene;
    }

    internal void MoveToPersistent(SceneObject root)
    {
        var scene = root.Scene;
        if (scene == Persistent) return;
        scene?.RemoveRoot(root);
        root.SetScene(Persistent);
        Persistent.AddRoot(root);
        root.ApplyActiveChange(root.ActiveInHierarchy);
    }

    /// <summary>Advances every load in progress by one step.</summary>
    internal void AdvanceLoads()
    {
        for (var i = 0; i < _loading.Count; i++)
        {
            var op = _loading[i];
            if (!op.Advance()) continue;
            _loading.RemoveAt(i--);
            Activate(op);
        }
    }

    private void Activate(SceneLoadOperation op)
    {
        var previous = ActiveScene;
        ActiveScene = op.Scene;
        previous.Unload();
        op.Scene.Activate();
        op.Complete();
        RaiseSceneLoaded(op.Scene);
    }

    // Each listener on its own: one that throws must not keep the others from hearing of the load, nor stop the frame.
    private void RaiseSceneLoaded(Scene scene)
    {
        if (SceneLoaded is not { } listeners) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<Scene>)listener)(scene);
            }
            catch (Exception e)
            {
                EngineLog.Error($"A SceneLoaded listener of '{scene.Name}' failed: {e}");
            }
        }
    }

    private IEnumerator<float> Steps(Scene scene, Func<Scene, IEnumerable<float>> build)
    {
        using var steps = build(scene).GetEnumerator();
        while (true)
        {
            _building = scene;
            bool more;
            try
            {
                more = steps.MoveNext();
            }
            finally
            {
                _building = null;
            }

            if (!more) yield break;
            yield return steps.Current;
        }
    }

    private static IEnumerable<float> BuildAtOnce(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield return 1f;
    }
}
