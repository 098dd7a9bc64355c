using System.Numerics;

namespace MergeArena.Engine;

/// <summary>Tweens of colours, opacity, fill and slider values. Each targets the object it changes.</summary>
public static class TargetTweens
{
    public static Tween TweenColor(this IHasColor target, Color to, float duration) =>
        Tween.Create(TweenValueKind.Color, target, null, new Vector4(to.R, to.G, to.B, to.A), duration, target);

    /// <summary>Only the alpha channel of the colour (images, texts).</summary>
    public static Tween TweenFade(this IHasColor target, float alpha, float duration) =>
        Tween.Create(TweenValueKind.Color, target, null, new Vector4(alpha, 0f, 0f, 0f), duration, target, axis: 3);

    /// <summary>The opacity of a whole group (canvas groups).</summary>
    public static Tween TweenAlpha(this IHasAlpha target, float alpha, float duration) =>
        Tween.Create(TweenValueKind.Alpha, target, null, new Vector4(alpha, 0f, 0f, 0f), duration, target);

    public static Tween TweenFillAmount(this IHasFillAmount target, float to, float duration) =>
        Tween.Create(TweenValueKind.FillAmount, target, null, new Vector4(to, 0f, 0f, 0f), duration, target);

    public static Tween TweenNormalizedValue(this IHasNormalizedValue target, float to, float duration) =>
        Tween.Create(TweenValueKind.NormalizedValue, target, null, new Vector4(to, 0f, 0f, 0f), duration, target);
}
