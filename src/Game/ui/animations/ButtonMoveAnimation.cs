namespace MergeArena.Game;

/// <summary>A slow bob along y.</summary>
public sealed class ButtonMoveAnimation : Component
{
    protected override void Start() =>
        Transform.TweenLocalMoveY(Transform.LocalPosition.Y - 0.5f, 1f).SetLoops(-1, LoopType.Yoyo);
}
