using System.Numerics;

namespace MergeArena.Game;

/// <summary>Turns the preview stage's model steadily: <see cref="speed"/> degrees per second about each axis.</summary>
public sealed class PlayerShopRotator : Component
{
    public Vector3 speed = new(0, 40, 0);

    protected override void Update() => Transform.Rotate(speed * Time.DeltaTime);
}
