using System.Numerics;
using System.Runtime.InteropServices;

namespace MergeArena.Game;

/// <summary>
/// A pooled unit's nodes and renderers, each beside the placement, switch and look its template
/// built it with, paired once. Putting the unit back then reads two flat lists instead of walking
/// its tree beside the template's, whose nodes nothing else touches and are cold by the next load.
/// Nodes the template does not have (helmets built when first worn) are their own parts' to show.
/// The same pass has every part start again when next enabled, as a new copy's do.
/// </summary>
internal sealed class UnitAsBuilt
{
    private readonly List<(Transform Node, Vector3 Position, Quaternion Rotation, Vector3 Scale, bool Active, int Children)> _nodes = new();
    private readonly List<(MeshRenderer Renderer, bool Enabled, float OutlineWidth, Color OutlineColor)> _renderers = new();

    public UnitAsBuilt(Transform copy, Transform built) => Pair(copy, built);

    public void Restore()
    {
        foreach (var (node, position, rotation, scale, active, children) in CollectionsMarshal.AsSpan(_nodes))
        {
            // Only what moved: each placement marks the node's subtree for its world placement to be worked out again.
            if (node.LocalPosition != position) node.LocalPosition = position;
            if (node.LocalRotation != rotation) node.LocalRotation = rotation;
            if (node.LocalScale != scale) node.LocalScale = scale;
            if (node.SceneObject.ActiveSelf != active) node.SceneObject.SetActive(active);
            node.SceneObject.StartOwnAgainWhenEnabled();
            // Children added since the pairing (a helmet's parts) are not in the list: their subtrees are walked.
            for (var i = children; i < node.ChildCount; i++) node.GetChild(i).SceneObject.StartAgainWhenEnabled();
        }

        foreach (var (renderer, enabled, outlineWidth, outlineColor) in CollectionsMarshal.AsSpan(_renderers))
        {
            renderer.Enabled = enabled;
            renderer.ClearColorOverride();
            renderer.OutlineWidth = outlineWidth;
            renderer.OutlineColor = outlineColor;
        }
    }

    private void Pair(Transform copy, Transform built)
    {
        var children = Math.Min(copy.ChildCount, built.ChildCount);
        _nodes.Add((copy, built.LocalPosition, built.LocalRotation, built.LocalScale, built.SceneObject.ActiveSelf, children));
        var components = copy.SceneObject.Components;
        var builtComponents = built.SceneObject.Components;
        for (var i = 0; i < components.Count && i < builtComponents.Count; i++)
        {
            if (components[i] is MeshRenderer renderer && builtComponents[i] is MeshRenderer builtRenderer)
                _renderers.Add((renderer, builtRenderer.Enabled, builtRenderer.OutlineWidth, builtRenderer.OutlineColor));
        }

        for (var i = 0; i < children; i++) Pair(copy.GetChild(i), built.GetChild(i));
    }
}
