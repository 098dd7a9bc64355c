namespace MergeArena.Engine;

/// <summary>Makes UI nodes (scene objects with a <see cref="RectTransform"/>) and reaches their rectangles.</summary>
public static class UiNode
{
    private static readonly Func<SceneObject, Transform> MakeRect = static owner => new RectTransform(owner);

    /// <summary>A UI node under <paramref name="parent"/> (or at the scene root), on the parent's layer.</summary>
    public static SceneObject Create(string name, Transform? parent = null)
    {
        var node = SceneObject.WithTransform(name, parent, MakeRect);
        if (parent is null) node.Layer = UiLayer;
        return node;
    }

    /// <summary>A root node with a canvas: the screen overlay by default.</summary>
    public static Canvas CreateCanvas(string name, CanvasRenderMode mode = CanvasRenderMode.ScreenSpaceOverlay, Transform? parent = null)
    {
        var node = Create(name, parent);
        node.Layer = UiLayer;
        return node.AddComponent<Canvas>(c => c.RenderMode = mode);
    }

    /// <summary>Registers a template whose root is a UI node (a dialog, a panel), for copying under a canvas.</summary>
    public static Template RegisterTemplate(string name, Action<SceneObject> build, string? folder = null) =>
        Templates.Register(name, build, folder, MakeRect);

    /// <summary>The node's rectangle transform; throws for a node made without one.</summary>
    public static RectTransform RectTransform(this SceneObject node) =>
        node.Transform as RectTransform ?? throw new InvalidOperationException($"'{node.Name}' is not a UI node.");

    public static RectTransform RectTransform(this Component component) => component.SceneObject.RectTransform();

    /// <summary>Anchors at the parent's corners with no offsets: the node covers its parent.</summary>
    public static RectTransform Stretch(this RectTransform rect)
    {
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.OffsetMin = System.Numerics.Vector2.Zero;
        rect.OffsetMax = System.Numerics.Vector2.Zero;
        return rect;
    }

    private static int UiLayer => Math.Max(0, Layers.NameToLayer("UI"));
}
