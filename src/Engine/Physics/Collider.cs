using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// A physics shape on a scene object, following its transform's world position, rotation and scale.
/// Its layer is the object's <see cref="SceneObject.Layer"/>. A trigger reports colliders that start
/// to overlap it (<see cref="ITriggerEnterHandler"/>) and is skipped by queries unless they ask for triggers.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private bool _isTrigger;
    private int _syncedVersion = -1;
    private bool _shapeDirty = true;
    private PhysicsWorld? _world;
    // Its object's node, kept here: bringing a moved collider up to date then reads the collider and
    // the node, not the object between them.
    private Transform? _node;

    /// <summary>Offset of the shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Contacts.Clear();
            _world?.TriggerSwitched(this);
            // Refiled among the solids or the triggers at the next sync.
            ShapeChanged();
        }
    }

    internal WorldShape Shape;

    /// <summary>Solid colliders overlapping this trigger at the last trigger pass.</summary>
    internal ColliderList Contacts = new(8);

    // Grid bookkeeping, owned by SpatialGrid.
    internal bool InGrid;
    internal bool InLargeList;
    internal bool FiledAsTrigger;
    internal int CellMinX, CellMinZ, CellMaxX, CellMaxZ;
    internal float FiledSpan;
    internal int LayoutStamp, LayoutId;
    internal int QueryStamp;
    internal int ContactMark;

    // The world's list of colliders to bring up to date, and the node's list of colliders.
    internal bool Moved;
    internal Collider? NextOnNode;

    protected internal override void OnEnable()
    {
        _world ??= PhysicsWorld.For(SceneObject.World!.Host);
        _node ??= Transform;
        _shapeDirty = true;
        NextOnNode = Transform.FirstCollider;
        Transform.FirstCollider = this;
        _world.Register(this);
    }

    protected internal override void OnDisable()
    {
        _world?.Unregister(this);
        Contacts.Clear();
        LeaveNode();
    }

    internal void NodeMoved() => _world?.MarkMoved(this);

    /// <summary>Recomputes the world shape if the transform or a shape setting changed; true when it did.</summary>
    internal bool Sync()
    {
        // Only a switched-on collider is brought up to date, and switching on kept its node.
        var node = _node!;
        var version = node.Version;
        if (!_shapeDirty && version == _syncedVersion) return false;
        _shapeDirty = false;
        _syncedVersion = version;
        Shape = ComputeShape(node.Position, node.Rotation, Vector3.Abs(node.LossyScale));
        return true;
    }

    /// <summary>The world shape for the transform's current placement.</summary>
    private protected abstract WorldShape ComputeShape(Vector3 position, Quaternion rotation, Vector3 scale);

    private protected Vector3 WorldCenter(Vector3 position, Quaternion rotation, Vector3 scale) =>
        position + Vector3.Transform(_center * scale, rotation);

    private protected void ShapeChanged()
    {
        _shapeDirty = true;
        if (LiveSlot != 0) _world?.MarkMoved(this);
    }

    private void LeaveNode()
    {
        if (Transform.FirstCollider == this) Transform.FirstCollider = NextOnNode;
        else
            for (var c = Transform.FirstCollider; c is not null; c = c.NextOnNode)
                if (c.NextOnNode == this)
                {
                    c.NextOnNode = NextOnNode;
                    break;
                }

        NextOnNode = null;
    }
}
