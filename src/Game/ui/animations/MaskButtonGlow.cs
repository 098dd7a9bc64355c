namespace MergeArena.Game;

/// <summary>A shine that sweeps across a masked button, from its start x to the mirrored x.</summary>
public sealed class MaskButtonGlow : Component
{
    private float leftX;
    private float rightX;

    protected override void Start()
    {
        leftX = Transform.LocalPosition.X;
        rightX = -leftX;
        Transform.TweenLocalMoveX(rightX, 1.5f).SetLoops(-1);
    }
}
