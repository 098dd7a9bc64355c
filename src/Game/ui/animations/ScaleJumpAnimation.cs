namespace MergeArena.Game;

/// <summary>An endless rise along y after a pause, shaped by an authored curve (a bump that comes back down).</summary>
public sealed class ScaleJumpAnimation : Component
{
    public Transform? jumpObject;

    public AnimationCurve animationCurve = UiCurves.Bump;

    protected override void Start()
    {
        var target = jumpObject.IsAlive() ? jumpObject : Transform;
        var p = target.LocalPosition;
        Tweens.Sequence()
            .InsertCallback(0f, () => target.LocalPosition = p)
            .Insert(1.3f, target.TweenLocalMoveY(p.Y + 5f, 1f).SetRelative().SetEase(animationCurve))
            .SetLoops(-1)
            .SetTarget(target);
    }
}
