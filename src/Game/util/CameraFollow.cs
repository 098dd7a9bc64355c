using System.Numerics;

namespace MergeArena.Game;

/// <summary>A camera rig that eases towards a target plus an offset each frame, with axes that can be frozen.</summary>
public sealed class CameraFollow : Component
{
    public Transform? target;

    /// <summary>Fraction of the remaining way covered per frame (not per second).</summary>
    public float smoothSpeed = 0.1f;

    public Vector3 offset;
    public Vector3 extraOffset;
    public float ExtraOffsetMultiplier = 1f;
    public bool freezeX;
    public bool freezeY;
    public bool freezeZ;

    protected override void Update()
    {
        if (!target.IsAlive()) return;
        var before = Transform.Position;
        var moved = Vector3.Lerp(before, Goal(), MathX.Clamp01(smoothSpeed));
        if (freezeX) moved.X = before.X;
        if (freezeY) moved.Y = before.Y;
        if (freezeZ) moved.Z = before.Z;
        Transform.Position = moved;
    }

    /// <summary>Puts the camera on its goal at once, freezes ignored.</summary>
    public void LerpImmediately()
    {
        if (target.IsAlive()) Transform.Position = Goal();
    }

    private Vector3 Goal() => target!.Position + offset + extraOffset * ExtraOffsetMultiplier;
}
