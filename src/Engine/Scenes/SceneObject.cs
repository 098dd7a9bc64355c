namespace MergeArena.Engine;

/// <summary>
/// A node of a scene: a name, an active flag, a layer, a transform and components. Objects made
/// with <c>new</c> join the host's current scene; template copies are made through <see cref="Templates"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    // Parts whose Start mark anything reads again (see WaitsForFirstFrame); the others are marked started at each enable.
    private int _startable;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private Scene? _scene;

    /// <summary>A new object under <paramref name="parent"/>, or at the root of the host's current scene.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
        : this(name, parent, parent is null ? GameHost.Require().Scenes.CreationTarget : null)
    {
    }

    internal SceneObject(string name, Transform? parent, Scene? scene, Func<SceneObject, Transform>? makeTransform = null)
    {
        Name = name;
        Transform = makeTransform?.Invoke(this) ?? new Transform(this);
        if (parent is not null)
        {
            IsAsset = parent.SceneObject.IsAsset;
            World = parent.SceneObject.World;
            Layer = parent.SceneObject.Layer;
            Transform.SetParent(parent, worldPositionStays: false);
        }
        else if (scene is not null)
        {
            World = scene.World;
            _scene = scene;
            scene.AddRoot(this);
            RefreshActive();
        }
        else
        {
            IsAsset = true;
        }
    }

    /// <summary>
    /// A new object whose transform is made by <paramref name="makeTransform"/> (UI nodes carry a
    /// rectangle transform), under <paramref name="parent"/> or at the root of the current scene.
    /// </summary>
    public static SceneObject WithTransform(string name, Transform? parent, Func<SceneObject, Transform> makeTransform) =>
        new(name, parent, parent is null ? GameHost.Require().Scenes.CreationTarget : null, makeTransform);

    public string Name { get; set; }

    /// <summary>Physics and picking layer, 0 to 31 (see <see cref="Layers"/>).</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    /// <summary>Part of a template's stored tree: never in a scene, never awake.</summary>
    public bool IsAsset { get; }

    /// <summary>The template this object is the stored tree of, for template roots only.</summary>
    public Template? SourceTemplate { get; internal set; }

    internal ObjectWorld? World { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Set while a template copy is being built, so nothing in it wakes before it is whole.</summary>
    internal bool Constructing { get; set; }

    public Scene? Scene => Transform.Parent is null ? _scene : Transform.Parent.SceneObject.Scene;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public IReadOnlyList<Component> Components => _components;

    internal List<Component> ComponentList => _components;

    /// <summary>Moves on whenever a component joins or leaves, so what is found in the list can be kept until then.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>Where this object's trigger-enter handlers sit, once a trigger on it has had a contact.</summary>
    internal TriggerEnterHandlers? EnterHandlers { get; set; }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        var was = _activeInHierarchy;
        _activeSelf = active;
        ApplyActiveChange(was);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component; <paramref name="init"/> sets its fields before its creation hook can run.</summary>
    public T AddComponent<T>(Action<T>? init) where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object {Name}.");
        var component = new T { SceneObject = this };
        _components.Add(component);
        ComponentsVersion++;
        World?.Register(component);
        if (WaitsForFirstFrame(component)) _startable++;
        init?.Invoke(component);
        if (_activeInHierarchy && World is not null) World.Wake(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.DestroyRequested) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.DestroyRequested) results.Add(t);
    }

    /// <summary>Depth-first, this object first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsAsset) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!includeInactive && !child.SceneObject._activeSelf) continue;
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }

        return null;
    }

    /// <summary>
    /// The Start hooks of the object's components and its children's run again when they are next
    /// enabled, as a new copy's do: for an object a pool hands out again.
    /// </summary>
    public void StartAgainWhenEnabled()
    {
        StartOwnAgainWhenEnabled();
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.StartAgainWhenEnabled();
    }

    /// <summary>As <see cref="StartAgainWhenEnabled"/>, for this object's own components: for a pool that keeps a copy's nodes in a flat list.</summary>
    public void StartOwnAgainWhenEnabled()
    {
        // Most of a unit's nodes hold only meshes and images: their parts are not read at all.
        if (_startable == 0) return;
        for (var i = 0; i < _components.Count; i++)
            if (_components[i].Started) _components[i].Started = false;
    }

    /// <summary>Destroys the object and its children at the end of the frame; it counts as none at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        MarkDestroyed();
        World?.QueueDestroy(this);
    }

    /// <summary>Destroys the object after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(float seconds)
    {
        if (IsDestroyed) return;
        if (seconds <= 0 || World is null) Destroy();
        else World.DestroyLater(this, seconds);
    }

    public static void Destroy(SceneObject? obj)
    {
        if (obj.IsAlive()) obj.Destroy();
    }

    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        component.DestroyRequested = true;
        // Its routines end now, as they do with a destroyed object: a component that counts as none runs nothing more.
        component.SceneObject.World?.Routines.StopAll(component);
        component.SceneObject.World?.QueueDestroy(component);
    }

    /// <summary>Keeps the object (a root) when another scene is loaded.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        var root = obj;
        while (root.Transform.Parent is not null) root = root.Transform.Parent.SceneObject;
        root.World?.Host.Scenes.MoveToPersistent(root);
    }

    public override string ToString() => Name;

    internal void SetScene(Scene? scene) => _scene = scene;

    internal void RemoveComponent(Component component)
    {
        if (!_components.Remove(component)) return;
        ComponentsVersion++;
        if (WaitsForFirstFrame(component)) _startable--;
    }

    internal int RootIndex() => _scene?.IndexOfRoot(this) ?? 0;

    internal void SetRootIndex(int index) => _scene?.MoveRoot(this, index);

    internal void OnParentChanged()
    {
        if (Transform.Parent is not null && _scene is not null)
        {
            _scene.RemoveRoot(this);
            _scene = null;
        }
        else if (Transform.Parent is null && _scene is null && World is not null && !IsDestroyed)
        {
            _scene = World.Host.Scenes.ActiveScene;
            _scene.AddRoot(this);
        }
    }

    /// <summary>Recomputes the active state of this subtree and runs enable and disable hooks where it flipped.</summary>
    internal void ApplyActiveChange(bool wasActive)
    {
        RefreshActive();
        if (wasActive == _activeInHierarchy)
        {
            // Children may still differ (a parent that stayed active cannot flip them), nothing to do.
            return;
        }

        if (_activeInHierarchy) World?.Activate(this);
        else World?.Deactivate(this);
    }

    internal void RefreshActive()
    {
        var parent = Transform.Parent?.SceneObject;
        RefreshActive(parent is not null
            ? parent._activeInHierarchy
            : _scene is not null && _scene.IsActivated && !IsAsset);
    }

    // The walk hands each child its parent's state, so no node looks up again at the one it came from.
    private void RefreshActive(bool parentActive)
    {
        var active = _activeInHierarchy = _activeSelf && !Constructing && !IsDestroyed && parentActive;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            // A child switched off itself was off with all below it and stays so: half a unit's nodes
            // hang under such children (the helmets not worn, the badges not shown).
            var child = children[i].SceneObject;
            if (child._activeSelf || child._activeInHierarchy) child.RefreshActive(active);
        }
    }

    // A part outside any world has no hook table yet and counts as one that waits.
    private static bool WaitsForFirstFrame(Component c) => c.Hooks?.WaitsForFirstFrame != false;

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in _components)
        {
            c.ObjectDestroyed = true;
            World?.Routines.StopAll(c);
        }

        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.MarkDestroyed();
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        GetComponents(results);
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.CollectInChildren(results, includeInactive);
    }
}
