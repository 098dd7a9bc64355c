using System.Numerics;

namespace MergeArena.Engine;

/// <summary>Tweens of a transform's position, scale and rotation. Each targets its transform, so it dies with its object.</summary>
public static class TransformTweens
{
    /// <summary>World position.</summary>
    public static Tween TweenMove(this Transform transform, Vector3 to, float duration) =>
        Make(transform, TweenValueKind.Position, new Vector4(to, 0f), duration);

    public static Tween TweenMoveX(this Transform transform, float to, float duration) =>
        Make(transform, TweenValueKind.Position, Scalar(to), duration, axis: 0);

    public static Tween TweenMoveY(this Transform transform, float to, float duration) =>
        Make(transform, TweenValueKind.Position, Scalar(to), duration, axis: 1);

    public static Tween TweenMoveZ(this Transform transform, float to, float duration) =>
        Make(transform, TweenValueKind.Position, Scalar(to), duration, axis: 2);

    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        Make(transform, TweenValueKind.LocalPosition, new Vector4(to, 0f), duration);

    public static Tween TweenLocalMoveX(this Transform transform, float to, float duration) =>
        Make(transform, TweenValueKind.LocalPosition, Scalar(to), duration, axis: 0);

    public static Tween TweenLocalMoveY(this Transform transform, float to, float duration) =>
        Make(transform, TweenValueKind.LocalPosition, Scalar(to), duration, axis: 1);

    public static Tween TweenLocalMoveZ(this Transform transform, float to, float duration) =>
        Make(transform, TweenValueKind.LocalPosition, Scalar(to), duration, axis: 2);

    /// <summary>Local scale.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Make(transform, TweenValueKind.LocalScale, new Vector4(to, 0f), duration);

    /// <summary>Uniform local scale.</summary>
    public static Tween TweenScale(this Transform transform, float to, float duration) =>
        Make(transform, TweenValueKind.LocalScale, new Vector4(to, to, to, 0f), duration);

    public static Tween TweenScaleX(this Transform transform, float to, float duration) =>
        Make(transform, TweenValueKind.LocalScale, Scalar(to), duration, axis: 0);

    public static Tween TweenScaleY(this Transform transform, float to, float duration) =>
        Make(transform, TweenValueKind.LocalScale, Scalar(to), duration, axis: 1);

    public static Tween TweenScaleZ(this Transform transform, float to, float duration) =>
        Make(transform, TweenValueKind.LocalScale, Scalar(to), duration, axis: 2);

    /// <summary>
    /// Swings the local scale towards scale + <paramref name="punch"/> and back, dying out, ending where it
    /// started. <paramref name="vibrato"/>: swings per second (at least one in all); <paramref name="elasticity"/>
    /// 0..1: how far the swings go past the start the other way.
    /// </summary>
    public static Tween TweenPunchScale(this Transform transform, Vector3 punch, float duration, float vibrato = 10f, float elasticity = 1f)
    {
        var tween = Make(transform, TweenValueKind.PunchScale, new Vector4(punch, 0f), duration).SetEase(Ease.Linear);
        var node = (ValueTweenNode)tween.Live!;
        node.Vibrato = Math.Max(0f, vibrato);
        node.Shape = Math.Clamp(elasticity, 0f, 1f);
        return tween;
    }

    /// <summary>
    /// Shakes the local position by up to <paramref name="strength"/> on each axis and ends where it started.
    /// <paramref name="vibrato"/>: shakes per second; <paramref name="randomness"/>: degrees each shake may turn away
    /// from the opposite of the last one; <paramref name="fadeOut"/>: the shakes shrink to nothing.
    /// </summary>
    public static Tween TweenShakePosition(this Transform transform, float duration, Vector3 strength, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true)
    {
        var tween = Make(transform, TweenValueKind.ShakePosition, new Vector4(strength, 0f), duration).SetEase(Ease.Linear);
        var node = (ValueTweenNode)tween.Live!;
        node.Vibrato = Math.Max(0f, vibrato);
        node.Shape = Math.Clamp(randomness, 0f, 180f);
        node.FadeOut = fadeOut;
        node.Seed = node.Runner.NextShakeSeed();
        return tween;
    }

    public static Tween TweenShakePosition(this Transform transform, float duration, float strength = 1f, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true) =>
        transform.TweenShakePosition(duration, new Vector3(strength, strength, strength), vibrato, randomness, fadeOut);

    /// <summary>Local rotation to Euler angles in degrees; see <see cref="RotateMode"/>. Relative adds the angles to the start's.</summary>
    public static Tween TweenLocalRotate(this Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast)
    {
        var tween = Make(transform, TweenValueKind.LocalRotation, new Vector4(euler, 0f), duration);
        ((ValueTweenNode)tween.Live!).RotateMode = mode;
        return tween;
    }

    private static Tween Make(Transform transform, TweenValueKind kind, Vector4 end, float duration, int axis = -1) =>
        Tween.Create(kind, transform, null, end, duration, target: transform, axis: axis);

    private static Vector4 Scalar(float value) => new(value, 0f, 0f, 0f);
}
