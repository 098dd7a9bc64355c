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
        if (node.RotationWithoutLayout != facing) node.Rotation = facing;
    }
}
