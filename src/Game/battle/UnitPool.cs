using System.Numerics;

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
    private readonly List<IPooledUnitPart> _parts = new();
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

    /// <summary>A parked unit of <paramref name="template"/>, placed at the origin as a new copy is, or null when none is parked.</summary>
    public UnitController? Take(UnitController template)
    {
        if (!_parked.TryGetValue(template, out var stack) || !stack.TryPop(out var unit)) return null;
        RestoreAsBuilt(unit.Transform, template.Transform);
        unit.SceneObject.StartAgainWhenEnabled();
        foreach (var part in Parts(unit)) part.OnReused();
        unit.Transform.SetParent(null, worldPositionStays: false);
        unit.Transform.Position = Vector3.Zero;
        unit.Transform.Rotation = Quaternion.Identity;
        return unit;
    }

    private List<IPooledUnitPart> Parts(UnitController unit)
    {
        _parts.Clear();
        unit.SceneObject.GetComponentsInChildren(includeInactive: true, _parts);
        return _parts;
    }

    /// <summary>
    /// Every node's placement and switch, and every renderer's, as in the template's stored tree.
    /// Nodes the template does not have (helmets built when first worn) are their own parts' to show.
    /// </summary>
    private static void RestoreAsBuilt(Transform copy, Transform built)
    {
        // Only what moved: each placement marks the node's subtree for its world placement to be worked out again.
        if (copy.LocalPosition != built.LocalPosition) copy.LocalPosition = built.LocalPosition;
        if (copy.LocalRotation != built.LocalRotation) copy.LocalRotation = built.LocalRotation;
        if (copy.LocalScale != built.LocalScale) copy.LocalScale = built.LocalScale;
        if (copy.SceneObject.ActiveSelf != built.SceneObject.ActiveSelf) copy.SceneObject.SetActive(built.SceneObject.ActiveSelf);
        var components = copy.SceneObject.Components;
        var builtComponents = built.SceneObject.Components;
        for (var i = 0; i < components.Count && i < builtComponents.Count; i++)
        {
            if (components[i] is not MeshRenderer renderer || builtComponents[i] is not MeshRenderer builtRenderer) continue;
            renderer.Enabled = builtRenderer.Enabled;
            renderer.ClearColorOverride();
            renderer.OutlineWidth = builtRenderer.OutlineWidth;
            renderer.OutlineColor = builtRenderer.OutlineColor;
        }

        for (var i = 0; i < copy.ChildCount && i < built.ChildCount; i++) RestoreAsBuilt(copy.GetChild(i), built.GetChild(i));
    }
}
