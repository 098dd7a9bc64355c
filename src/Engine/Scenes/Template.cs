using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// A named builder of an object tree, as an editor would author it. Its stored tree
/// (<see cref="Asset"/>) can be read but never wakes; copies are built fresh by the builder.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;
    private SceneObject? _asset;

    internal Template(string name, string? folder, Action<SceneObject> build, Func<SceneObject, Transform>? makeRootTransform = null)
    {
        Name = name;
        Folder = folder;
        _build = build;
        MakeRootTransform = makeRootTransform;
    }

    /// <summary>Makes the root's transform when it is of another kind (the UI's rectangles); null for a plain transform.</summary>
    internal Func<SceneObject, Transform>? MakeRootTransform { get; }

    public string Name { get; }

    /// <summary>The resources folder the template is filed under, if any (pools load by folder).</summary>
    public string? Folder { get; }

    /// <summary>The template's own tree: inspect it, never change it.</summary>
    public SceneObject Asset
    {
        get
        {
            if (_asset is null)
            {
                var root = new SceneObject(Name, parent: null, scene: null, MakeRootTransform) { SourceTemplate = this };
                _build(root);
                _asset = root;
            }

            return _asset;
        }
    }

    /// <summary>The first component of type T on the template's root.</summary>
    public T? Get<T>() where T : class => Asset.GetComponent<T>();

    internal void BuildInto(SceneObject root) => _build(root);

    public override string ToString() => Name;
}

/// <summary>The host's templates by name and folder, and copying them into the scene.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Template> _byName = new();
    private readonly List<Template> _ordered = new();

    /// <summary>
    /// Registers a template; a second one with the same name replaces the first in lookups by name.
    /// <paramref name="makeRootTransform"/> gives the root a transform of another kind.
    /// </summary>
    public Template Register(string name, Action<SceneObject> build, string? folder = null, Func<SceneObject, Transform>? makeRootTransform = null) =>
        Add(new Template(name, folder, build, makeRootTransform));

    public Template? Find(string name) => _byName.GetValueOrDefault(name);

    public Template Get(string name) => Find(name) ?? throw new KeyNotFoundException($"No template named '{name}'.");

    /// <summary>Every template filed under <paramref name="folder"/>, in registration order.</summary>
    public List<Template> InFolder(string folder)
    {
        var list = new List<Template>();
        foreach (var t in _ordered)
            if (t.Folder == folder) list.Add(t);
        return list;
    }

    /// <summary>
    /// Copies a template into the scene. Position and rotation are world values; with a parent the
    /// copy is attached to it first. The copy wakes once it is completely built.
    /// </summary>
    public SceneObject Instantiate(Template template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        var root = parent is null
            ? new SceneObject(template.Name, null, GameHost.Require().Scenes.CreationTarget, template.MakeRootTransform)
            : new SceneObject(template.Name, parent, null, template.MakeRootTransform);
        if (root.IsAsset)
        {
            // Nested template inside another template's stored tree: build it as stored data too.
            template.BuildInto(root);
            ApplyPlacement(root, position, rotation);
            return root;
        }

        root.Constructing = true;
        root.RefreshActive();
        try
        {
            template.BuildInto(root);
            ApplyPlacement(root, position, rotation);
        }
        finally
        {
            root.Constructing = false;
        }

        root.ApplyActiveChange(false);
        return root;
    }

    /// <summary>Copies the template that <paramref name="assetComponent"/> belongs to and returns the matching component of the copy.</summary>
    public T Instantiate<T>(T assetComponent, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null) where T : Component
    {
        var path = new List<int>();
        var node = assetComponent.SceneObject.Transform;
        while (node.Parent is not null)
        {
            path.Add(node.GetSiblingIndex());
            node = node.Parent;
        }

        var template = node.SceneObject.SourceTemplate
            ?? throw new ArgumentException("The component is not part of a template's stored tree.", nameof(assetComponent));
        var componentIndex = IndexAmongSameType(assetComponent);
        var copy = Instantiate(template, position, rotation, parent);
        var target = copy.Transform;
        for (var i = path.Count - 1; i >= 0; i--) target = target.GetChild(path[i]);
        var matches = new List<T>();
        target.SceneObject.GetComponents(matches);
        return matches[componentIndex];
    }

    private Template Add(Template template)
    {
        _byName[template.Name] = template;
        _ordered.Add(template);
        return template;
    }

    private static int IndexAmongSameType<T>(T component) where T : Component
    {
        var index = 0;
        foreach (var c in component.SceneObject.Components)
        {
            if (ReferenceEquals(c, component)) return index;
            if (c is T) index++;
        }

        return 0;
    }

    private static void ApplyPlacement(SceneObject root, Vector3? position, Quaternion? rotation)
    {
        if (position is { } p) root.Transform.Position = p;
        if (rotation is { } r) root.Transform.Rotation = r;
    }
}

/// <summary>The current host's templates.</summary>
public static class Templates
{
    private static TemplateRegistry Registry => GameHost.Require().Templates;

    public static Template Register(string name, Action<SceneObject> build, string? folder = null, Func<SceneObject, Transform>? makeRootTransform = null) =>
        Registry.Register(name, build, folder, makeRootTransform);

    public static Template? Find(string name) => Registry.Find(name);

    public static Template Get(string name) => Registry.Get(name);

    public static List<Template> InFolder(string folder) => Registry.InFolder(folder);

    public static SceneObject Instantiate(Template template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null) =>
        Registry.Instantiate(template, position, rotation, parent);

    public static T Instantiate<T>(T assetComponent, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null) where T : Component =>
        Registry.Instantiate(assetComponent, position, rotation, parent);
}
