namespace MergeArena.Game;

/// <summary>An arrow that keeps rising.</summary>
public sealed class UpgradeArrow : Component
{
    protected override void Start() => Transform.TweenLocalMoveY(40f, 1.5f).SetRelative().SetLoops(-1);
}
