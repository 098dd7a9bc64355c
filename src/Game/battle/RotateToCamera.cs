namespace MergeArena.Game;

/// <summary>Turns its node once, when created, to the main camera's orientation.</summary>
public sealed class RotateToCamera : Component
{
    protected override void Awake() => Rotate();

    public void Rotate()
    {
        var camera = Camera.Main;
        if (camera.IsAlive()) Transform.Rotation = camera.Transform.Rotation;
    }
}
