namespace MergeArena.Engine;

/// <summary>A named set of root objects. Objects of a scene that is still loading are inactive.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, ObjectWorld world, bool activated)
    {
        Name = name;
        World = world;
        IsActivated = activated;
    }

    public string Name { get; }

    /// <summary>The scene's objects are live (its loading has been allowed to finish).</summary>
    public bool IsActivated { get; private set; }

    public bool IsUnloaded { get; private set; }

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    internal ObjectWorld World { get; }

    public override string ToString() => Name;

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);

    // From the end: the roots that come and go (a level's enemies) are the last added.
    internal void RemoveRoot(SceneObject obj)
    {
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_roots[i], obj)) continue;
            _roots.RemoveAt(i);
            return;
        }
    }

    internal int IndexOfRoot(SceneObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        if (!_roots.Remove(obj)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    internal void Activate()
    {
        IsActivated = true;
        foreach (var root in _roots.ToArray()) root.ApplyActiveChange(false);
    }

    internal void Unload()
    {
        IsUnloaded = true;
        foreach (var root in _roots.ToArray()) root.Destroy();
    }
}
