namespace MergeArena.Engine;

/// <summary>
/// Where an object's trigger-enter handlers sit in its component list, found again only when the
/// list changes: a unit's root holds a dozen parts, two of which hear its reach, and a load or a
/// charge brings it a new contact each frame.
/// </summary>
internal sealed class TriggerEnterHandlers
{
    private readonly List<int> _slots = new(2);
    private int _version = -1;

    /// <summary>Tells every enabled handler on <paramref name="obj"/> of <paramref name="other"/>, in the object's component order.</summary>
    public void Deliver(SceneObject obj, Collider other)
    {
        var components = obj.ComponentList;
        if (_version != obj.ComponentsVersion) Find(components, obj.ComponentsVersion);
        for (var k = 0; k < _slots.Count; k++)
        {
            var i = _slots[k];
            Call(components[i], obj, other);
            if (obj.ComponentsVersion == _version) continue;
            // A handler changed the list: the rest is read from it as it is now, as a plain scan would.
            for (var j = i + 1; j < components.Count; j++) Call(components[j], obj, other);
            return;
        }
    }

    private void Find(List<Component> components, int version)
    {
        _slots.Clear();
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ITriggerEnterHandler) _slots.Add(i);
        _version = version;
    }

    private static void Call(Component component, SceneObject obj, Collider other)
    {
        if (component is not ITriggerEnterHandler handler || !component.IsActiveAndEnabled) return;
        try
        {
            handler.OnTriggerEnter(other);
        }
        catch (Exception e)
        {
            // One faulty handler must not cost the others their reports.
            EngineLog.Error($"OnTriggerEnter of {component.GetType().Name} on '{obj.Name}' failed: {e}");
        }
    }
}
