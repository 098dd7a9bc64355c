using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// The host's colliders: ray casts, sphere overlaps and trigger reports over a spatial grid.
/// Shapes follow their transforms lazily: a collider whose node moved (or whose shape changed) is
/// listed, and the list is brought up to date before every query and before the trigger pass of
/// each frame, so a query costs nothing for colliders that stood still.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Side of a grid cell in world units; a little more than a unit's reach suits the grid best.</summary>
    public const float CellSize = 2f;

    private readonly LiveList<Collider> _colliders = new();
    // Room for rounding where a cell's edge meets a shape's.
    private const float CellSlack = 1e-3f;

    private readonly SpatialGrid _grid = new(CellSize);
    private readonly SolidLayout _layout = new();
    private bool _laidOut;
    private readonly List<Collider> _candidates = new();
    private readonly List<Collider> _moved = new();
    private ColliderList _overlapping = new(8);
    private readonly List<(Collider Trigger, Collider Other)> _enters = new();
    private int _contactMark;

    private PhysicsWorld(GameHost host) => host.AddPhaseHandler(FramePhase.Triggers, RunTriggers);

    /// <summary>The running host's physics world.</summary>
    public static PhysicsWorld Current => For(GameHost.Require());

    internal static PhysicsWorld For(GameHost host) => host.Service(h => new PhysicsWorld(h));

    internal void Register(Collider c)
    {
        _colliders.Add(c);
        _colliders.SetMark(c, c.IsTrigger);
        MarkMoved(c);
    }

    /// <summary>A switched-on collider became a trigger or stopped being one.</summary>
    internal void TriggerSwitched(Collider c) => _colliders.SetMark(c, c.IsTrigger);

    internal void MarkMoved(Collider c)
    {
        if (c.Moved) return;
        c.Moved = true;
        _moved.Add(c);
    }

    internal void Unregister(Collider c)
    {
        _colliders.Remove(c);
        _grid.Remove(c);
    }

    /// <summary>
    /// The nearest collider on <paramref name="layerMask"/> that the ray enters within
    /// <paramref name="maxDistance"/>. A ray that starts inside a collider does not hit it.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = false)
    {
        SyncMoved();
        var o = ray.Origin;
        var d = ray.Direction;
        var stamp = _grid.NextStamp();
        Collider? best = null;
        var bestDistance = maxDistance;
        for (var i = 0; i < _grid.Large.Count; i++) TestRay(_grid.Large[i], ray, layerMask, includeTriggers, stamp, ref best, ref bestDistance);

        if (_grid.HasCells && ClipToCells(o, d, maxDistance, out var t0, out var t1))
        {
            // Walk the columns the ray crosses in x and z, nearest first.
            var size = _grid.CellSize;
            var start = o + d * t0;
            var x = Math.Clamp(_grid.CellIndex(start.X), _grid.MinCellX, _grid.MaxCellX);
            var z = Math.Clamp(_grid.CellIndex(start.Z), _grid.MinCellZ, _grid.MaxCellZ);
            var stepX = d.X > 0 ? 1 : -1;
            var stepZ = d.Z > 0 ? 1 : -1;
            var nextX = MathF.Abs(d.X) < 1e-9f ? float.PositiveInfinity : ((x + (stepX > 0 ? 1 : 0)) * size - o.X) / d.X;
            var nextZ = MathF.Abs(d.Z) < 1e-9f ? float.PositiveInfinity : ((z + (stepZ > 0 ? 1 : 0)) * size - o.Z) / d.Z;
            var deltaX = MathF.Abs(size / d.X);
            var deltaZ = MathF.Abs(size / d.Z);
            while (true)
            {
                var cell = _grid.CellAt(x, z);
                if (cell is not null)
                {
                    for (var i = 0; i < cell.Solids.Count; i++) TestRay(cell.Solids[i], ray, layerMask, includeTriggers, stamp, ref best, ref bestDistance);
                    if (includeTriggers)
                        for (var i = 0; i < cell.Triggers.Count; i++) TestRay(cell.Triggers[i], ray, layerMask, includeTriggers, stamp, ref best, ref bestDistance);
                }

                var exit = MathF.Min(MathF.Min(nextX, nextZ), t1);
                // Anything not met yet lies beyond this column.
                if (best is not null && bestDistance <= exit) break;
                if (exit >= t1) break;
                if (nextX < nextZ) { x += stepX; nextX += deltaX; }
                else { z += stepZ; nextZ += deltaZ; }
                if (x < _grid.MinCellX || x > _grid.MaxCellX || z < _grid.MinCellZ || z > _grid.MaxCellZ) break;
            }
        }

        hit = best is null ? default : new RaycastHit(best, ray.GetPoint(bestDistance), bestDistance);
        return best is not null;
    }

    /// <summary>
    /// Writes the colliders on <paramref name="layerMask"/> that overlap the sphere into
    /// <paramref name="results"/>, at most as many as it holds, and returns how many it wrote.
    /// </summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask, bool includeTriggers = false)
    {
        if (results.Length == 0) return 0;
        SyncMoved();
        var probe = WorldShape.Sphere(center, radius);
        _candidates.Clear();
        _grid.Gather(probe.Min.X, probe.Min.Z, probe.Max.X, probe.Max.Z, includeTriggers, _candidates);
        var count = 0;
        for (var i = 0; i < _candidates.Count && count < results.Length; i++)
        {
            var c = _candidates[i];
            if (!Matches(c, layerMask, includeTriggers) || !ShapeMath.Overlaps(probe, c.Shape)) continue;
            results[count++] = c;
        }

        _candidates.Clear();
        return count;
    }

    private void SyncMoved()
    {
        for (var i = 0; i < _moved.Count; i++)
        {
            var c = _moved[i];
            c.Moved = false;
            // One switched off since it moved is out of the grid already.
            if (c.LiveSlot == 0) continue;
            if (c.Sync() || !c.InGrid || c.FiledAsTrigger != c.IsTrigger) _grid.Place(c);
        }

        _moved.Clear();
    }

    private void RunTriggers()
    {
        _colliders.Compact();
        SyncMoved();
        _laidOut = _layout.Build(_grid);
        for (var i = 0; i < _colliders.Count; i++)
        {
            // The list marks its triggers: the solid colliders, half the list, are passed by unread.
            if (!_colliders.IsMarked(i)) continue;
            var trigger = _colliders[i];
            if (trigger is not null && !trigger.IsDestroyed) FindEnters(trigger);
        }

        if (_laidOut) _layout.Clear();

        for (var i = 0; i < _enters.Count; i++)
        {
            var (trigger, other) = _enters[i];
            if (trigger.IsActiveAndEnabled && other.IsActiveAndEnabled) Deliver(trigger, other);
        }

        _enters.Clear();
    }

    private void FindEnters(Collider trigger)
    {
        ref readonly var shape = ref trigger.Shape;
        var stamp = _grid.NextStamp();
        _overlapping.Clear();
        for (var i = 0; i < _grid.Large.Count; i++) Touch(trigger, _grid.Large[i], stamp);
        if (_grid.CellRange(shape.Min.X, shape.Min.Z, shape.Max.X, shape.Max.Z, out var x0, out var z0, out var x1, out var z1))
        {
            var round = shape.Kind == ShapeKind.Sphere;
            var look = _layout.NextLook();
            for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
            {
                if (_laidOut)
                {
                    var (start, end) = _layout.Cell(x, z, out var span);
                    if (start == end || (round && !CellWithin(x, z, shape.A, shape.Radius + span + CellSlack))) continue;
                    for (var i = start; i < end; i++)
                        if (_layout.BoundsAt(i).Overlap(shape)) Touch(trigger, _layout.At(i), look);
                }
                else
                {
                    var cell = _grid.CellAt(x, z);
                    // An archer's reach spans 7 by 7 cells; no solid filed in a corner cell outside its round can touch it,
                    // nor meet it there first (the contacts keep the order of a full pass).
                    if (cell is null || (round && !CellWithin(x, z, shape.A, shape.Radius + cell.SolidSpan + CellSlack))) continue;
                    var solids = cell.Solids;
                    for (var i = 0; i < solids.Count; i++) Touch(trigger, solids[i], stamp);
                }
            }
        }

        var contacts = trigger.Contacts;
        if (!AddEntersInOrder(trigger, in contacts))
        {
            // Last frame's contacts carry this pass's mark, so telling a new overlap from an old one costs one compare.
            var mark = ++_contactMark;
            for (var i = 0; i < contacts.Count; i++) contacts[i].ContactMark = mark;
            for (var i = 0; i < _overlapping.Count; i++)
                if (_overlapping[i].ContactMark != mark) _enters.Add((trigger, _overlapping[i]));
        }

        // This pass's overlaps become the trigger's contacts; its old list is the next pass's scratch.
        trigger.Contacts = _overlapping;
        _overlapping = contacts;
        _overlapping.Clear();
    }

    // Overlaps mostly come in last pass's order: told from the old contacts by reference, starting at the
    // one after the last found, without a look at any of them. Lists far apart give up (false), adding nothing.
    private bool AddEntersInOrder(Collider trigger, in ColliderList contacts)
    {
        var start = _enters.Count;
        var budget = 4 * (contacts.Count + _overlapping.Count) + 16;
        var next = 0;
        for (var i = 0; i < _overlapping.Count; i++)
        {
            var other = _overlapping[i];
            if (next < contacts.Count && contacts[next] == other)
            {
                next++;
                continue;
            }

            var found = false;
            for (var j = 0; j < contacts.Count && !found; j++)
            {
                if (--budget < 0)
                {
                    _enters.RemoveRange(start, _enters.Count - start);
                    return false;
                }

                if (contacts[j] != other) continue;
                found = true;
                next = j + 1;
            }

            if (!found) _enters.Add((trigger, other));
        }

        return true;
    }

    /// <summary>Whether the cell's square comes within <paramref name="reach"/> of the centre, seen from above.</summary>
    private bool CellWithin(int x, int z, Vector3 centre, float reach)
    {
        var size = _grid.CellSize;
        var dx = MathF.Max(MathF.Max(x * size - centre.X, centre.X - (x + 1) * size), 0f);
        var dz = MathF.Max(MathF.Max(z * size - centre.Z, centre.Z - (z + 1) * size), 0f);
        return dx * dx + dz * dz <= reach * reach;
    }

    // The laid-out twin of the look below, for a solid whose bounds meet the trigger's: one whose bounds miss misses wherever it is met.
    private void Touch(Collider trigger, in SolidLayout.Entry other, int look)
    {
        ref readonly var shape = ref trigger.Shape;
        if (!_layout.FirstSight(other.Id, look) || other.Owner == trigger.SceneObject) return;
        var meets = other.Kind == ShapeKind.Box ? ShapeMath.Overlaps(shape, other.Collider.Shape) : ShapeMath.MeetsCore(shape, other.A, other.B, other.Radius);
        if (meets) _overlapping.Add(other.Collider);
    }

    private void Touch(Collider trigger, Collider other, int stamp)
    {
        if (other.QueryStamp == stamp) return;
        other.QueryStamp = stamp;
        if (other.IsTrigger || other.SceneObject == trigger.SceneObject || !ShapeMath.Overlaps(trigger.Shape, other.Shape) || other.IsDestroyed) return;
        _overlapping.Add(other);
    }

    private static void Deliver(Collider trigger, Collider other)
    {
        var obj = trigger.SceneObject;
        (obj.EnterHandlers ??= new TriggerEnterHandlers()).Deliver(obj, other);
    }

    private static bool Matches(Collider c, int layerMask, bool includeTriggers) =>
        (includeTriggers || !c.IsTrigger) && !c.IsDestroyed && Layers.Contains(layerMask, c.SceneObject.Layer);

    private static void TestRay(Collider c, Ray ray, int layerMask, bool includeTriggers, int stamp, ref Collider? best, ref float bestDistance)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        if (!Matches(c, layerMask, includeTriggers)) return;
        if (ShapeMath.Raycast(c.Shape, ray.Origin, ray.Direction, out var distance) && distance <= bestDistance)
        {
            if (best is not null && distance == bestDistance) return;
            best = c;
            bestDistance = distance;
        }
    }

    /// <summary>The part [t0, t1] of the ray, up to <paramref name="maxDistance"/>, inside the cells and heights in use.</summary>
    private bool ClipToCells(Vector3 o, Vector3 d, float maxDistance, out float t0, out float t1)
    {
        var size = _grid.CellSize;
        t0 = 0;
        t1 = maxDistance;
        return Slab(o.X, d.X, _grid.MinCellX * size, (_grid.MaxCellX + 1) * size, ref t0, ref t1) &&
               Slab(o.Z, d.Z, _grid.MinCellZ * size, (_grid.MaxCellZ + 1) * size, ref t0, ref t1) &&
               Slab(o.Y, d.Y, _grid.MinY, _grid.MaxY, ref t0, ref t1);
    }

    private static bool Slab(float o, float d, float min, float max, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-9f) return o >= min && o <= max;
        var a = (min - o) / d;
        var b = (max - o) / d;
        if (a > b) (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }
}
