using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// One node of a declarative UI layout: where it sits in its parent, what it draws, what it does,
/// and its children in drawing order (<c>spec[child1, child2]</c>). A tree of specs reads like the
/// picture of the screen it builds; <see cref="Build"/> makes the nodes.
/// </summary>
public sealed class UiSpec
{
    private readonly List<UiSpec> children = new();
    private readonly List<Action<SceneObject>> steps = new();
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 size = new(100, 100);
    private Vector2 position;
    private Vector4? insets;
    private float scale = 1f;
    private float rotation;
    private bool active = true;

    public UiSpec(string name) => Name = name;

    public string Name { get; }

    /// <summary>The width set with <see cref="Size"/>, for layouts that line nodes up one after another.</summary>
    public float Width => size.X;

    /// <summary>Adds children, drawn after (over) the ones already there.</summary>
    public UiSpec this[params UiSpec[] nodes]
    {
        get
        {
            children.AddRange(nodes);
            return this;
        }
    }

    public UiSpec Size(float width, float height)
    {
        size = new Vector2(width, height);
        return this;
    }

    /// <summary>Offset of the pivot from the anchor point, in canvas units (y up).</summary>
    public UiSpec At(float x, float y)
    {
        position = new Vector2(x, y);
        return this;
    }

    /// <summary>Hangs the node on a point of its parent (0..1 on each axis), pivoting about the same point of itself.</summary>
    public UiSpec Anchor(float x, float y)
    {
        anchorMin = anchorMax = pivot = new Vector2(x, y);
        return this;
    }

    public UiSpec Anchor(UiAnchor anchor) => Anchor(anchor.X, anchor.Y);

    /// <summary>The point of the node (0..1 on each axis) that it is placed, scaled and turned about.</summary>
    public UiSpec Pivot(float x, float y)
    {
        pivot = new Vector2(x, y);
        return this;
    }

    /// <summary>Covers the parent, less the given margins.</summary>
    public UiSpec Fill(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        insets = new Vector4(left, bottom, right, top);
        return this;
    }

    /// <summary>Spans the parent's width at the given height, hanging at the top (1), bottom (0) or between.</summary>
    public UiSpec Band(float y, float height)
    {
        anchorMin = new Vector2(0, y);
        anchorMax = new Vector2(1, y);
        pivot = new Vector2(0.5f, y);
        size = new Vector2(0, height);
        return this;
    }

    /// <summary>Turned by <paramref name="degrees"/> counter-clockwise.</summary>
    public UiSpec Rotated(float degrees)
    {
        rotation = degrees;
        return this;
    }

    public UiSpec Scale(float uniform)
    {
        scale = uniform;
        return this;
    }

    /// <summary>The node starts inactive.</summary>
    public UiSpec Hidden()
    {
        active = false;
        return this;
    }

    /// <summary>Adds a component, set up by <paramref name="init"/> before anything can call it.</summary>
    public UiSpec With<T>(Action<T>? init = null) where T : Component, new()
    {
        steps.Add(node => node.AddComponent(init));
        return this;
    }

    /// <summary>Runs <paramref name="action"/> on the built node (after its own components, before its children).</summary>
    public UiSpec Then(Action<SceneObject> action)
    {
        steps.Add(action);
        return this;
    }

    /// <summary>Hands the node's component of type T to <paramref name="assign"/> once the whole tree is built.</summary>
    public UiSpec Bind<T>(Action<T> assign) where T : class
    {
        steps.Add(node => UiBuild.Later(() => assign(node.GetComponent<T>() ?? throw new InvalidOperationException($"'{node.Name}' has no {typeof(T).Name}."))));
        return this;
    }

    public UiSpec Bind(Action<SceneObject> assign)
    {
        steps.Add(node => UiBuild.Later(() => assign(node)));
        return this;
    }

    /// <summary>
    /// Binds the node's tap to <paramref name="action"/> on the nearest T at or above it (the screen's
    /// manager, the dialog), found once the whole tree is built.
    /// </summary>
    public UiSpec OnClick<T>(Action<T> action) where T : class =>
        Bind<ButtonBaseEventTrigger>(trigger =>
        {
            var owner = trigger.GetComponentInParent<T>() ?? throw new InvalidOperationException($"'{trigger.Name}' has no {typeof(T).Name} above it.");
            trigger.AddClick(() => action(owner));
        });

    /// <summary>Makes the node and its subtree under <paramref name="parent"/>.</summary>
    public SceneObject Build(Transform parent)
    {
        var node = UiNode.Create(Name, parent);
        Apply(node);
        return node;
    }

    /// <summary>Lays out an existing node (a template's root) as this spec says and builds its subtree.</summary>
    public void Apply(SceneObject node)
    {
        using var scope = UiBuild.Begin();
        ApplyInner(node);
    }

    private void ApplyInner(SceneObject node)
    {
        var rect = node.RectTransform();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        if (insets is { } m)
        {
            rect.Stretch();
            rect.OffsetMin = new Vector2(m.X, m.Y);
            rect.OffsetMax = new Vector2(-m.Z, -m.W);
        }
        else
        {
            rect.SizeDelta = size;
            rect.AnchoredPosition = position;
        }

        rect.LocalScale = new Vector3(scale, scale, 1f);
        if (rotation != 0f) rect.LocalEulerAngles = new Vector3(0, 0, rotation);
        foreach (var step in steps) step(node);
        foreach (var child in children)
        {
            var built = UiNode.Create(child.Name, node.Transform);
            child.ApplyInner(built);
        }

        if (!active) node.SetActive(false);
    }
}

/// <summary>Named points of a parent rectangle.</summary>
public readonly record struct UiAnchor(float X, float Y)
{
    public static readonly UiAnchor Top = new(0.5f, 1f);
    public static readonly UiAnchor Bottom = new(0.5f, 0f);
    public static readonly UiAnchor Centre = new(0.5f, 0.5f);
    public static readonly UiAnchor Left = new(0f, 0.5f);
    public static readonly UiAnchor Right = new(1f, 0.5f);
    public static readonly UiAnchor TopLeft = new(0f, 1f);
    public static readonly UiAnchor TopRight = new(1f, 1f);
    public static readonly UiAnchor BottomLeft = new(0f, 0f);
    public static readonly UiAnchor BottomRight = new(1f, 0f);
}

/// <summary>Bindings wait until the whole tree is built, so a reference may point at a node made later.</summary>
internal static class UiBuild
{
    [ThreadStatic] private static List<Action>? pending;

    public static Scope Begin()
    {
        var outer = pending is not null;
        pending ??= new List<Action>();
        return new Scope(outer);
    }

    public static void Later(Action action)
    {
        if (pending is null) action();
        else pending.Add(action);
    }

    public readonly struct Scope : IDisposable
    {
        private readonly bool _outer;

        public Scope(bool outer) => _outer = outer;

        public void Dispose()
        {
            if (_outer || pending is null) return;
            var list = pending;
            pending = null;
            foreach (var action in list) action();
        }
    }
}
