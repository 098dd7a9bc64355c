using System.Numerics;

namespace MergeArena.Engine;

/// <summary>Tweens of a UI node's anchored position; each targets its rectangle, so it dies with its node.</summary>
public static class UiTweens
{
    public static Tween TweenAnchorPos(this RectTransform rect, Vector2 to, float duration) =>
        Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration).SetTarget(rect);

    public static Tween TweenAnchorPosX(this RectTransform rect, float to, float duration) =>
        Tween.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, to, duration).SetTarget(rect);

    public static Tween TweenAnchorPosY(this RectTransform rect, float to, float duration) =>
        Tween.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, to, duration).SetTarget(rect);
}
