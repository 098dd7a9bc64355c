using System.Numerics;

namespace MergeArena.Game;

/// <summary>The bar over a unit: a rounded dark frame with a coloured fill, on a small world canvas.</summary>
internal static class HealthBarModel
{
    private static readonly Vector2 Size = new(120f, 18f);

    /// <summary>Adds the bar <paramref name="height"/> above the unit's feet (in the unit's own scale).</summary>
    public static void Add(SceneObject root, bool playerSide, float height)
    {
        var canvas = UiNode.CreateCanvas("HealthBar", CanvasRenderMode.WorldSpace, root.Transform);
        var rect = canvas.RectTransform;
        rect.SizeDelta = Size;
        rect.LocalPosition = new Vector3(0f, height, 0f);
        rect.LocalScale = new Vector3(0.01f);
        canvas.SceneObject.AddComponent<CanvasGroup>();
        // The canvas node draws the frame itself: every unit carries a bar, and a node fewer per bar
        // is a node fewer to move, lay out and walk for each unit every frame of a battle.
        canvas.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = playerSide ? GameColors.PlayerDeep : GameColors.EnemyDeep;
            i.CornerRadius = 9f;
            i.RaycastTarget = false;
        });
        var fill = UiNode.Create("Fill", rect).AddComponent<Image>(i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.CornerRadius = 7f;
            i.RaycastTarget = false;
        });
        var fillRect = fill.RectTransform.Stretch();
        fillRect.OffsetMin = new Vector2(3f, 3f);
        fillRect.OffsetMax = new Vector2(-3f, -3f);
        canvas.SceneObject.AddComponent<HealthBar>(h =>
        {
            h.Health = root.GetComponent<Health>()!;
            h.UnitController = root.GetComponent<UnitController>()!;
            h.Foreground = fill;
        });
    }
}
