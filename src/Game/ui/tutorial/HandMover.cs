namespace MergeArena.Game;

/// <summary>A hand that bobs up and down by itself.</summary>
public sealed class HandMover : Component
{
    protected override void Start() => Transform.TweenLocalMoveY(Transform.LocalPosition.Y + 50f, 1f).SetLoops(-1, LoopType.Yoyo);
}
