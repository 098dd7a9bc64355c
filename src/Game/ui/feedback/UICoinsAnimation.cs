using System.Numerics;

namespace MergeArena.Game;

/// <summary>A shower of coins that burst from the centre and fly to a target (the money or diamond counter).</summary>
public sealed class UICoinsAnimation : Component
{
    /// <summary>The pool of coin images, children of this node.</summary>
    public List<Transform> coins = new();

    private Sequence seq;

    public void Animate(Transform target, int amount, float radius, bool fast)
    {
        var n = Math.Min(coins.Count, amount);
        if (n <= 0) return;
        var step = fast ? 0.007f : 0.014f;
        var gather = (fast ? 0.1f : 0.2f) + step * n;
        var shrink = (fast ? 0.35f : 0.7f) + step * n;
        var stagger = fast ? 0.012f : 0.024f;
        var targetPosition = target.Position;
        seq.Kill();
        seq = Tweens.Sequence().SetTarget(Transform);
        for (var i = 0; i < n; i++)
        {
            var coin = coins[i];
            Tweens.Kill(coin);
            coin.LocalPosition = Vector3.Zero;
            coin.LocalScale = Vector3.Zero;
            coin.SceneObject.SetActive(true);
            var spot = Rng.InsideUnitCircle * radius;
            seq.Insert(step * i, coin.TweenLocalMove(new Vector3(spot, 0), 0.2f));
            seq.Insert(step * i, coin.TweenScale(0.7f, 0.1f));
            seq.Insert(gather + stagger * i, coin.TweenMove(targetPosition, 0.4f));
            seq.Insert(shrink + stagger * i, coin.TweenScale(0f, 0.2f));
        }
    }

    protected override void OnDestroy() => seq.Kill();
}
