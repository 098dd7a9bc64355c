using System.Numerics;

namespace MergeArena.Game;

/// <summary>The endless wobble and swell that draws the eye to a control; each copy starts after its own pause of 1 to 2 s.</summary>
public static class Wobble
{
    /// <summary>Rocks <paramref name="target"/> about z, swells it to <paramref name="swollen"/> and settles it at <paramref name="rest"/>, forever.</summary>
    public static Sequence Start(Transform target, Vector3 swollen, Vector3 rest) =>
        Tweens.Sequence()
            .Append(target.TweenLocalRotate(new Vector3(0, 0, -4), 0.2f))
            .Append(target.TweenLocalRotate(new Vector3(0, 0, 4), 0.3f))
            .Append(target.TweenLocalRotate(new Vector3(0, 0, -2), 0.2f))
            .Append(target.TweenLocalRotate(new Vector3(0, 0, 2), 0.2f))
            .Append(target.TweenLocalRotate(Vector3.Zero, 0.1f))
            .Append(target.TweenScale(swollen, Rng.Range(0.5f, 0.7f)))
            .Append(target.TweenScale(rest, Rng.Range(0.3f, 0.5f)))
            .SetLoops(-1)
            .SetDelay(Rng.Range(1f, 2f))
            .SetTarget(target);
}
