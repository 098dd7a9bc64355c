/*
 * Hops jumpObject, or its own object without one, 10 units up in 0.5 s and back in 1 s, after a
 * random first wait.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>An endless little hop with an elastic landing.</summary>
public sealed class JumpAnimation : Component
{
    public Transform? jumpObject;

    protected override void Start()
    {
        var target = jumpObject.IsAlive() ? jumpObject : Transform;
        // Read once, so each loop lands on the same spot.
        var e = target.LocalPosition;
        Tweens.Sequence()
            .Insert(0f, target.TweenLocalMove(e + new Vector3(0, 10, 0), 0.5f).SetEase(Ease.OutBack))
            .Insert(0.5f, target.TweenLocalMove(e, 1f).SetEase(Ease.OutElastic))
            .SetLoops(-1)
            .SetDelay(Rng.Range(0f, 2f))
            .SetTarget(target);
    }
}
