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
        Wobble.Start(target, s + new Vector3(0.1f), s);
    }
}
