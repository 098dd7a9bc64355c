/*
 * Creates the scene objects that the unit, arrow and helmet models are made of. Node gives an
 * unscaled anchor for grouping or posing, Part a single coloured shape, and Pair two mirrored
 * Parts.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>Small helpers to compose models out of primitive shapes.</summary>
internal static class ModelParts
{
    public static Transform Node(Transform parent, string name, Vector3 position)
    {
        var node = new SceneObject(name, parent).Transform;
        node.LocalPosition = position;
        return node;
    }

    /// <summary>
    /// The renderer is only returned, not listed anywhere, so a caller that keeps a renderer list
    /// must add it itself; Pair does that for both of its sides.
    /// </summary>
    public static MeshRenderer Part(Transform parent, string name, PrimitiveShape shape, Material material, Vector3 position,
        Vector3 scale, Vector3 euler = default)
    {
        var node = new SceneObject(name, parent).Transform;
        node.LocalPosition = position;
        node.LocalScale = scale;
        if (euler != default) node.LocalRotation = MathX.Euler(euler);
        return node.SceneObject.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = material;
        });
    }

    /// <summary>A left and right pair, mirrored in x (and in the z and y turns).</summary>
    public static (Transform Left, Transform Right) Pair(Transform parent, string name, PrimitiveShape shape, Material material, Vector3 position,
        Vector3 scale, Vector3 euler, List<MeshRenderer> renderers)
    {
        // The given values describe the right side, at positive x. A horn at x 0.12 turned (-20,
        // 0, 10) gets a left twin at x -0.12 turned (-20, 0, -10); the x turn stays, because
        // mirroring in x does not change a forward or backward tilt.
        var left = Part(parent, name + "L", shape, material, position with { X = -position.X }, scale, euler with { Y = -euler.Y, Z = -euler.Z });
        var right = Part(parent, name + "R", shape, material, position, scale, euler);
        renderers.Add(left);
        renderers.Add(right);
        return (left.Transform, right.Transform);
    }
}
