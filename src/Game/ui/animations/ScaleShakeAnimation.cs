using System.Numerics;

namespace MergeArena.Game;

/// <summary>An endless wobble and swell that draws the eye to a control; each copy starts at its own moment.</summary>
public sealed class ScaleShakeAnimation : Component
{
    public Transform? targetTransform;

    protected override void Start()
    {
        var target = targetTransform.IsAlive() ? targetTransform : Transform;
        var s = target.LocalScale;
        Tweens.Sequence()
            .Append(target.TweenLocalRotate(new Vector3(0, 0, -4), 0.2f))
            .Append(target.TweenLocalRotate(new Vector3(0, 0, 4), 0.3f))
            .Append(target.TweenLocalRotate(new Vector3(0, 0, -2), 0.2f))
            .Append(target.TweenLocalRotate(new Vector3(0, 0, 2), 0.2f))
            .Append(target.TweenLocalRotate(Vector3.Zero, 0.1f))
            .Append(target.TweenScale(s + new Vector3(0.1f), Rng.Range(0.5f, 0.7f)))
            .Append(target.TweenScale(s, Rng.Range(0.3f, 0.5f)))
            .SetLoops(-1)
            .SetDelay(Rng.Range(1f, 2f))
            .SetTarget(target);
    }
}
