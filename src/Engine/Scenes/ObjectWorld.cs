namespace MergeArena.Engine;

/// <summary>
/// Every live component of a host, in creation order, with the per-frame lists, the first-frame
/// queue and the deferred destruction queue.
/// </summary>
internal sealed class ObjectWorld
{
    private const int SpareListCapacity = 64;
    private const int ReadAheadParts = 2;

    private readonly List<Component?> _all = new();
    // Each kind's components in the order they were made: a search for a kind nothing derives from
    // reads only those, where the whole world holds thousands of others.
    private readonly Dictionary<Type, List<Component?>> _byKind = new();
    private readonly UpdateList _updates = new(late: false);
    private readonly UpdateList _lateUpdates = new(late: true);
    private readonly List<Component?> _pauseListeners = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<SceneObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly List<(SceneObject Obj, double At)> _delayedDestroys = new();
    private readonly Stack<List<SceneObject>> _objectLists = new();
    private readonly Stack<List<Component>> _componentLists = new();
    private long _nextOrder;
    private int _removedSinceCompact;

    public ObjectWorld(GameHost host)
    {
        Host = host;
        Routines = new RoutineScheduler(host);
    }

    public GameHost Host { get; }

    public RoutineScheduler Routines { get; }

    /// <summary>Live components count, for the debug overlay.</summary>
    public int ComponentCount => _all.Count - _removedSinceCompact;

    public void Register(Component c)
    {
        c.Order = _nextOrder++;
        _all.Add(c);
        var kind = c.GetType();
        if (!_byKind.TryGetValue(kind, out var ofKind)) _byKind[kind] = ofKind = new List<Component?>();
        ofKind.Add(c);
        var hooks = c.Hooks = HookTable.For(kind);
        if (hooks.HasUpdate) _updates.Add(c);
        if (hooks.HasLateUpdate) _lateUpdates.Add(c);
        if (hooks.HasPause) _pauseListeners.Add(c);
    }

    /// <summary>Runs the creation hook, then enables, for a component on an active object.</summary>
    public void Wake(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard(c, "Awake", static x => x.Awake());
        }

        if (c.Enabled && !c.EnableCalled && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy) CallEnable(c);
    }

    public void CallEnable(Component c)
    {
        c.EnableCalled = true;
        if (c.Hooks?.HasEnable != false) Guard(c, "OnEnable", static x => x.OnEnable());
        if (c.Started) return;
        // The first frame matters only to a part with a Start hook or updates that wait for it; a unit's
        // meshes, images and shapes are most of its parts, and they have neither.
        if (c.Hooks is { WaitsForFirstFrame: false }) c.Started = true;
        else _pendingStart.Add(c);
    }

    public void CallDisable(Component c)
    {
        if (!c.EnableCalled) return;
        c.EnableCalled = false;
        Routines.StopAll(c);
        if (c.Hooks?.HasDisable != false) Guard(c, "OnDisable", static x => x.OnDisable());
    }

    /// <summary>The subtree just became active: wake and enable, parents before children.</summary>
    public void Activate(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (!obj.ActiveInHierarchy) return;
            Wake(components[i]);
        }

        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) Activate(children[i].SceneObject);
    }

    /// <summary>The subtree just became inactive: disable what was enabled and stop its routines.</summary>
    public void Deactivate(SceneObject obj)
    {
        if (obj.ActiveInHierarchy) return;
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i].EnableCalled) CallDisable(components[i]);
        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            // A child switched off itself was off before, with nothing below it enabled.
            if (children[i].SceneObject.ActiveSelf) Deactivate(children[i].SceneObject);
        }
    }

    /// <summary>A component in the update lists was switched, started or destroyed.</summary>
    public void ReadyChanged(Component c)
    {
        if (c.UpdateSlot > 0) _updates.Refresh(c);
        if (c.LateUpdateSlot > 0) _lateUpdates.Refresh(c);
    }

    public void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var c in _startBatch)
        {
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            if (c.Hooks?.HasStart != false) Guard(c, "Start", static x => x.Start());
        }

        _startBatch.Clear();
    }

    public void RunUpdates() => RunList(_updates, late: false);

    public void RunLateUpdates() => RunList(_lateUpdates, late: true);

    public void BroadcastPause(bool paused)
    {
        for (var i = 0; i < _pauseListeners.Count; i++)
        {
            var c = _pauseListeners[i];
            if (c is null || !c.IsActiveAndEnabled) continue;
            try
            {
                c.OnApplicationPause(paused);
            }
            catch (Exception e)
            {
                Report(c, "OnApplicationPause", e);
            }
        }
    }

    /// <summary>Components of type T on active objects, in creation order.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive) where T : class
    {
        var candidates = typeof(T).IsSealed ? _byKind.GetValueOrDefault(typeof(T)) : _all;
        if (candidates is null) return;
        foreach (var c in candidates)
        {
            if (c is not T t || c.IsDestroyed) continue;
            if (!includeInactive && !c.SceneObject.ActiveInHierarchy) continue;
            results.Add(t);
        }
    }

    public void QueueDestroy(SceneObject obj) => _destroyObjects.Add(obj);

    public void QueueDestroy(Component c) => _destroyComponents.Add(c);

    public void DestroyLater(SceneObject obj, float seconds) => _delayedDestroys.Add((obj, Host.Clock.GameTime + seconds));

    /// <summary>End of frame: due delayed destroys, then removal of everything destroyed this frame.</summary>
    public void FlushDestroyed()
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, at) = _delayedDestroys[i];
            if (obj.IsDestroyed) { _delayedDestroys.RemoveAt(i); continue; }
            if (Host.Clock.GameTime < at) continue;
            _delayedDestroys.RemoveAt(i);
            obj.Destroy();
        }

        // Destroy hooks may destroy more; keep going until nothing is left.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            if (_destroyComponents.Count > 0)
            {
                var batch = Snapshot(_componentLists, _destroyComponents);
                _destroyComponents.Clear();
                foreach (var c in batch) RemoveComponent(c);
                Return(_componentLists, batch);
            }

            if (_destroyObjects.Count > 0)
            {
                var batch = Snapshot(_objectLists, _destroyObjects);
                _destroyObjects.Clear();
                foreach (var obj in batch) RemoveObject(obj);
                Return(_objectLists, batch);
            }
        }

        // Closing the holes walks every list: waiting for a share of the world, not a fixed number, keeps
        // a large battle's deaths from walking it again every few units.
        if (_removedSinceCompact > Math.Max(256, _all.Count / 4)) Compact();
    }

    private void RemoveObject(SceneObject obj)
    {
        var children = _objectLists.Count > 0 ? _objectLists.Pop() : new List<SceneObject>(SpareListCapacity);
        var nodes = obj.Transform.ChildList;
        for (var i = 0; i < nodes.Count; i++) children.Add(nodes[i].SceneObject);
        foreach (var child in children) RemoveObject(child);
        Return(_objectLists, children);
        var components = Snapshot(_componentLists, obj.Components);
        foreach (var c in components) RemoveComponent(c);
        Return(_componentLists, components);
        obj.Transform.Parent?.DetachChildForDestroy(obj.Transform);
        obj.Scene?.RemoveRoot(obj);
        obj.SetScene(null);
    }

    // Hooks may change the lists being walked, so each walk goes over a copy; the copies are reused.
    // Each copy serves walks of every size in turn, so it starts with room for a large one instead of
    // growing, from time to time, in the middle of a battle.
    private static List<T> Snapshot<T>(Stack<List<T>> spare, IReadOnlyList<T> items)
    {
        var copy = spare.Count > 0 ? spare.Pop() : new List<T>(SpareListCapacity);
        for (var i = 0; i < items.Count; i++) copy.Add(items[i]);
        return copy;
    }

    private static void Return<T>(Stack<List<T>> spare, List<T> copy)
    {
        copy.Clear();
        spare.Push(copy);
    }

    private void RemoveComponent(Component c)
    {
        if (c.Removed) return;
        c.Removed = true;
        c.DestroyRequested = true;
        Routines.StopAll(c);
        if (c.EnableCalled)
        {
            c.EnableCalled = false;
            Guard(c, "OnDisable", static x => x.OnDisable());
        }

        if (c.Awoken) Guard(c, "OnDestroy", static x => x.OnDestroy());
        c.SceneObject.RemoveComponent(c);
        _removedSinceCompact++;
    }

    private void RunList(UpdateList list, bool late)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            // The parts lie apart in memory: asking for the one after next lets the trip to it overlap this one's update.
            if (i + ReadAheadParts < count && list.IsReady(i + ReadAheadParts)) list[i + ReadAheadParts].ReadAhead();
            // The flag says all a check of the part would (a removed part is destroyed): pooled copies
            // waiting switched off are passed by unread, and a running one's object is not read for it.
            if (!list.IsReady(i)) continue;
            var c = list[i];
            try
            {
                if (late) c.LateUpdate();
                else c.Update();
            }
            catch (Exception e)
            {
                Report(c, late ? "LateUpdate" : "Update", e);
            }
        }
    }

    private void Compact()
    {
        _all.RemoveAll(c => c is null || c.Removed);
        foreach (var ofKind in _byKind.Values) ofKind.RemoveAll(c => c is null || c.Removed);
        _updates.Compact();
        _lateUpdates.Compact();
        _pauseListeners.RemoveAll(c => c is null || c.Removed);
        _removedSinceCompact = 0;
    }

    // Hooks are passed as static lambdas: a method group would make a new delegate on every call,
    // and pooled objects are enabled and disabled all through a battle.
    private static void Guard(Component c, string hook, Action<Component> action)
    {
        try
        {
            action(c);
        }
        catch (Exception e)
        {
            Report(c, hook, e);
        }
    }

    // A fault in one behaviour must not stop the frame for every other one.
    private static void Report(Component c, string hook, Exception e) =>
        EngineLog.Error($"{hook} of {c.GetType().Name} on '{c.SceneObject.Name}' failed: {e}");
}
