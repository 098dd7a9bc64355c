using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// The transform of a UI node: a rectangle placed in its parent's rectangle by anchors, a pivot,
/// a size and an anchored position, all in canvas units. The node's local position is the pivot's
/// place in the parent's space (whose origin is the parent's pivot), so moving the local position
/// and moving the anchored position are the same move; whichever was set last wins, and a change of
/// the parent's size keeps the anchored position.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);
    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchoredPosition;
    private Vector2 _syncedLocal;
    private Vector2 _syncedReference;

    internal RectTransform(SceneObject owner) : base(owner)
    {
    }

    /// <summary>Where the rectangle's lower-left corner hangs in the parent's rectangle, (0, 0) to (1, 1).</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            if (_anchorMin == value) return;
            Sync();
            _anchorMin = value;
            ApplyAnchoredPosition();
        }
    }

    /// <summary>Where the rectangle's upper-right corner hangs in the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            if (_anchorMax == value) return;
            Sync();
            _anchorMax = value;
            ApplyAnchoredPosition();
        }
    }

    /// <summary>The point of the rectangle, as a fraction of its size, that it is placed, scaled and turned about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot == value) return;
            Sync();
            _pivot = value;
            ApplyAnchoredPosition();
        }
    }

    /// <summary>The size beyond the anchors' span: the plain size when both anchors are the same point.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => _sizeDelta = value;
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get { Sync(); return _anchoredPosition; }
        set
        {
            Sync();
            // Unchanged values write nothing: a write marks the whole subtree for recomputation.
            if (_anchoredPosition == value) return;
            _anchoredPosition = value;
            ApplyAnchoredPosition();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var change = value - OffsetMin;
            _sizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var change = value - OffsetMax;
            _sizeDelta += change;
            AnchoredPosition += change * _pivot;
        }
    }

    /// <summary>The rectangle in the node's own space (origin at the pivot), in canvas units.</summary>
    public Rect Rect => RectIn(ParentRect());

    /// <summary>The graphic drawn at this node (one at most), kept here so the UI walk finds it at once.</summary>
    internal Graphic? Graphic { get; set; }

    internal CanvasGroup? Group { get; set; }

    /// <summary>The component that clips this node's descendants to its rectangle, if any.</summary>
    internal Component? Clipper { get; set; }

    /// <summary>
    /// Brings local position and anchored position into agreement: a direct move of the local position
    /// since the last call sets the anchored position; otherwise a moved reference point (the parent
    /// resized) moves the local position.
    /// </summary>
    internal void Sync() => Sync(ParentRect());

    /// <summary><see cref="Sync()"/> with the parent's rectangle known, as a walk down the tree has it.</summary>
    internal void Sync(Rect parent)
    {
        var local = new Vector2(LocalPosition.X, LocalPosition.Y);
        var reference = AnchorReference(parent);
        if (local != _syncedLocal)
        {
            _anchoredPosition = local - reference;
        }
        else if (reference != _syncedReference)
        {
            local = reference + _anchoredPosition;
            LocalPosition = new Vector3(local, LocalPosition.Z);
        }

        _syncedLocal = local;
        _syncedReference = reference;
    }

    private void ApplyAnchoredPosition()
    {
        var reference = AnchorReference();
        var local = reference + _anchoredPosition;
        LocalPosition = new Vector3(local, LocalPosition.Z);
        _syncedLocal = local;
        _syncedReference = reference;
    }

    /// <summary>The rectangle in the node's own space, given its parent's.</summary>
    internal Rect RectIn(Rect parent)
    {
        var size = parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        var min = -_pivot * size;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    internal Rect ParentRect() => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorReference() => AnchorReference(ParentRect());

    /// <summary>The point in the parent's space that an anchored position of zero puts the pivot on.</summary>
    private Vector2 AnchorReference(Rect parent) =>
        parent.Min + parent.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
}
