using System.Numerics;

namespace MergeArena.Game;

/// <summary>The floating money label: a gold "$" amount with a dark outline that pops, rises, drifts and fades.</summary>
internal static class HitMoneyLabel
{
    public static void Build(SceneObject root)
    {
        var canvas = UiNode.CreateCanvas("Label", CanvasRenderMode.WorldSpace, root.Transform);
        canvas.RectTransform.SizeDelta = new Vector2(320f, 90f);
        canvas.RectTransform.LocalScale = new Vector3(0.01f);
        var text = UiNode.Create("Text", canvas.RectTransform).AddComponent<Text>(t =>
        {
            t.Color = GameColors.Money;
            t.FontSize = 72f;
            t.Bold = true;
            t.OutlineWidth = 7f;
            t.OutlineColor = GameColors.PanelOutline;
            t.Wrap = false;
        });
        text.RectTransform.Stretch();
        root.AddComponent<HitMoneyEffectPool>(p =>
        {
            p.poolCount = 30;
            p.text = text;
            // A pop with a little overshoot.
            p.ScalingCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, 1.2f), new Keyframe(1f, 1f));
            // The move aims below the start; the curve runs it upwards (negative), so the label rises and settles.
            p.YCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.35f, -0.7f), new Keyframe(1f, -0.85f));
            p.XCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
            p.FadeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        });
    }
}
