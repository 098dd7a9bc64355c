using System.Numerics;

namespace MergeArena.Game;

/// <summary>Turns its node once, when created, to the main camera's orientation.</summary>
public sealed class RotateToCamera : Component
{
    protected override void Awake() => Rotate();

    public void Rotate() => Face(Transform);

    /// <summary>Gives <paramref name="node"/> the main camera's orientation, so a flat overlay reads square on.</summary>
    public static void Face(Transform node)
    {
        // An unchanged rotation is not written: a write makes a world canvas lay itself out again.
        var camera = Camera.Main;
        if (!camera.IsAlive()) return;
        var facing = camera.Transform.Rotation;
        if (WorldRotation(node) != facing) node.Rotation = facing;
    }

    // The node's world rotation worked out as the node would, without laying out its whole placement:
    // a node whose unit moved is made again by the write that follows, or by its canvas anyway.
    private static Quaternion WorldRotation(Transform node) =>
        node.Parent is { } parent ? Quaternion.Normalize(parent.Rotation * node.LocalRotation) : node.LocalRotation;
}
