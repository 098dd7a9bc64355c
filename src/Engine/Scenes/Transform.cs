using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace MergeArena.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent. World space is
/// y up, x right, z forward (into the screen from the board camera). World values are cached and
/// recomputed only after a change above or at this node.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;
    // The children brought up to date since this node's last walk down, the only ones a move must mark:
    // none (a leaf, or children nobody read since) leaves the child list unread; one (a unit's bar
    // among its switched-off rings and badges) is marked alone; more walk the list.
    private Transform? _childRead;
    private bool _childrenRead;

    protected internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    // The list itself, for the engine's walks over whole subtrees: through the read-only interface each step is a dispatched call.
    internal List<Transform> ChildList => _children;

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// Moves on when this node's world placement changes after it was last read (through a world
    /// value); colliders compare it. A cache keyed on it reads the placement when it takes the version.
    /// </summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Sets the local position and rotation together, marking the subtree moved once rather than twice.</summary>
    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    /// <summary>
    /// Starts bringing the node's local placement and dirty flag into the cache, for a caller about to
    /// write several nodes that lie apart in memory (a model's posed parts): their trips to memory
    /// overlap instead of following one another. A hint only: it changes nothing, and does nothing on
    /// a processor without one.
    /// </summary>
    public unsafe void ReadAhead()
    {
        // The mark reads the flag and the write ends with the rotation: between them, every line a write touches.
        // An address gone stale (the collector moved the node since) only wastes the hint.
        if (!Sse.IsSupported) return;
        Sse.Prefetch0(Unsafe.AsPointer(ref _dirty));
        Sse.Prefetch0(Unsafe.AsPointer(ref _localRotation.W));
    }

    /// <summary>Euler angles in degrees, applied z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(_localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return _world; }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            if (Matrix4x4.Invert(LocalToWorld, out var inverse)) return inverse;
            // A scale of 0 here or above (a panel popping in from nothing) has no inverse; inverting part
            // by part with 0 for a flat axis keeps world placements under it finite instead of NaN for good.
            var local = Matrix4x4.CreateTranslation(-_localPosition)
                        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(_localRotation))
                        * Matrix4x4.CreateScale(Reciprocal(_localScale.X), Reciprocal(_localScale.Y), Reciprocal(_localScale.Z));
            return Parent is null ? local : Parent.WorldToLocal * local;
        }
    }

    public Vector3 Position
    {
        get { Refresh(); return _world.Translation; }
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The world rotation alone, without laying out the rest of the placement: for a check whose write lays it out anyway.</summary>
    public Quaternion RotationWithoutLayout => _dirty ? ComposedRotation() : _worldRotation;

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    /// <summary>The world scale, ignoring skew.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns the node so its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = MathX.LookRotation(forward, up);
    }

    /// <summary>Rotates by Euler angles (degrees) about the node's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathX.Euler(eulerDegrees);

    /// <summary>Rotates about a world axis by <paramref name="degrees"/>.</summary>
    public void RotateAround(Vector3 worldAxis, float degrees) =>
        Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(worldAxis), MathX.Rad(degrees)) * Rotation;

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A node cannot become its own descendant.");

        var wasActive = SceneObject.ActiveInHierarchy;
        // The world placement is read only to keep it: a pool's park and hand-out keep the local one.
        var (position, rotation, scale) = worldPositionStays ? (Position, Rotation, LossyScale) : default;

        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent.ChildLeft(this);
        }

        Parent = parent;
        parent?._children.Add(this);
        SceneObject.OnParentChanged();

        if (worldPositionStays)
        {
            _localPosition = parent is null ? position : Vector3.Transform(position, parent.WorldToLocal);
            _localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
        }

        MarkDirty();
        SceneObject.ApplyActiveChange(wasActive);
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? SceneObject.RootIndex();

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.SetRootIndex(index);
            return;
        }

        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        SiblingOrderChanged?.Invoke();
    }

    /// <summary>Moves the node to the end of its siblings, so it is drawn in front of them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Raised when this node's place among its siblings changes (the UI redraws in sibling order).</summary>
    public event Action? SiblingOrderChanged;

    /// <summary>The first child with this name, or, with a path "a/b", the descendant along it.</summary>
    public Transform? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in node._children)
            {
                if (child.SceneObject.Name == part) { next = child; break; }
            }

            if (next is null) return null;
            node = next;
        }

        return node;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent)
            if (p == other) return true;
        return false;
    }

    internal void DetachChildForDestroy(Transform child)
    {
        _children.Remove(child);
        ChildLeft(child);
    }

    private static float Div(float a, float b) => Math.Abs(b) < 1e-12f ? a : a / b;

    private static float Reciprocal(float scale) => Math.Abs(scale) < 1e-12f ? 0f : 1f / scale;

    /// <summary>The enabled colliders on this node, told when its world placement changes.</summary>
    internal Collider? FirstCollider { get; set; }

    private void MarkDirty()
    {
        // A dirty node moved since anyone last read its placement: its Version moved on and its colliders
        // were told when it became dirty, and its subtree is dirty too (a node refreshes its parent first).
        // A posed part moved every frame and read by nobody in between reads this flag alone.
        if (_dirty) return;
        _dirty = true;
        Version++;
        for (var c = FirstCollider; c is not null; c = c.NextOnNode) c.NodeMoved();
        if (_childrenRead)
        {
            foreach (var child in _children)
                if (!child._dirty) child.MarkDirty();
        }
        else if (_childRead is { } only && !only._dirty) only.MarkDirty();

        _childRead = null;
        _childrenRead = false;
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        _world = Parent is null ? local : local * Parent.LocalToWorld;
        _worldRotation = ComposedRotation();
        _dirty = false;
        Parent?.ChildBroughtUpToDate(this);
    }

    private void ChildBroughtUpToDate(Transform child)
    {
        if (_childrenRead || _childRead == child) return;
        if (_childRead is null) _childRead = child;
        else _childrenRead = true;
    }

    // A child that leaves is no longer this node's to mark.
    private void ChildLeft(Transform child)
    {
        if (_childRead == child) _childRead = null;
    }

    private Quaternion ComposedRotation() => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
}
