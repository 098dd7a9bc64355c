using System.Numerics;

namespace MergeArena.Game;

/// <summary>Turns its object steadily (degrees per second on each axis).</summary>
public sealed class GlowRotator : Component
{
    public Vector3 speed = new(0, 0, -45);

    protected override void Update() => Transform.Rotate(speed * Time.DeltaTime);
}
