using System.Numerics;
using System.Runtime.CompilerServices;

namespace MergeArena.Game;

/// <summary>
/// The units that left the board or the field at a level load, parked by template and handed out
/// by the next spawn of that template, so a load builds no unit it already had. A parked unit hangs
/// inactive under the pool's shelf and hears nothing; one handed out has every node, renderer and
/// part back as its template built them, and its Start hooks run again, as a new copy's do.
/// </summary>
internal sealed class UnitPool
{
    private readonly Dictionary<UnitController, Stack<UnitController>> _parked = new();
    // A unit's parts and nodes never change: they are found once, when it is first parked and first handed out.
    private readonly ConditionalWeakTable<UnitController, IPooledUnitPart[]> _parts = new();
    private readonly ConditionalWeakTable<UnitController, UnitAsBuilt> _asBuilt = new();
    private readonly SceneObject _shelf;

    public UnitPool(Transform owner)
    {
        _shelf = new SceneObject("ParkedUnits", owner);
        _shelf.SetActive(false);
    }

    /// <summary>Parks a unit of a template; one that fell, was never spawned from a template or is gone already is destroyed instead.</summary>
    public void Park(UnitController unit)
    {
        if (!unit.IsAlive() || unit.Transform.Parent == _shelf.Transform) return;
        if (unit.SpawnedFrom is not { } template || unit.IsDead || (unit.Poser.IsAlive() && unit.Poser.Fallen))
        {
            unit.SceneObject.Destroy();
            return;
        }

        unit.Transform.SetParent(_shelf.Transform, worldPositionStays: false);
        foreach (var part in Parts(unit)) part.OnParked();
        if (!_parked.TryGetValue(template, out var stack)) _parked[template] = stack = new Stack<UnitController>();
        stack.Push(unit);
    }

    /// <summary>
    /// A parked unit of <paramref name="template"/> under <paramref name="parent"/>, at the origin as a new copy is, or null when none is parked.
    /// A <paramref name="hidden"/> one's meshes are hidden while it is still parked, so none is listed for drawing only to leave at once.
    /// </summary>
    public UnitController? Take(UnitController template, Transform? parent, bool hidden = false)
    {
        if (!_parked.TryGetValue(template, out var stack) || !stack.TryPop(out var unit)) return null;
        RestoreAsBuilt(unit, template);
        foreach (var part in Parts(unit)) part.OnReused();
        if (hidden) unit.ShowRenderers(false);
        unit.Transform.SetParent(parent, worldPositionStays: false);
        unit.Transform.Position = Vector3.Zero;
        unit.Transform.Rotation = Quaternion.Identity;
        return unit;
    }

    private IPooledUnitPart[] Parts(UnitController unit)
    {
        if (!_parts.TryGetValue(unit, out var parts))
        {
            parts = unit.SceneObject.GetComponentsInChildren<IPooledUnitPart>(includeInactive: true).ToArray();
            _parts.Add(unit, parts);
        }

        return parts;
    }

    /// <summary>Every node's placement and switch, and every renderer's, as in the template's stored tree; every part starts again.</summary>
    private void RestoreAsBuilt(UnitController unit, UnitController template)
    {
        if (!_asBuilt.TryGetValue(unit, out var asBuilt))
        {
            asBuilt = new UnitAsBuilt(unit.Transform, template.Transform);
            _asBuilt.Add(unit, asBuilt);
        }

        asBuilt.Restore();
    }
}
