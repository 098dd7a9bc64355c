/*
 * Hangs a small world-space canvas on a unit: a white-rimmed disc with the backpack sprite inset
 * on it, plus a BackpackIcon component. The canvas starts inactive, so nothing shows until other
 * code activates it.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>A small teal disc with the backpack beside the level badge, hidden until the backpack opens.</summary>
internal static class BackpackMarkerModel
{
    private const float Size = 40f;

    public static void Add(SceneObject root, float height)
    {
        var canvas = UiNode.CreateCanvas("BackpackIcon", CanvasRenderMode.WorldSpace, root.Transform);
        var rect = canvas.RectTransform;
        rect.SizeDelta = new Vector2(Size, Size);
        // The level badge is 0.44 wide and this disc 0.4, so their half widths add up to 0.42; an
        // x of 0.44 leaves a 0.02 gap when both get the same height.
        rect.LocalPosition = new Vector3(0.44f, height, 0f);
        rect.LocalScale = new Vector3(0.01f);
        var disc = UiNode.Create("Disc", rect).AddComponent<Image>(i =>
        {
            i.Color = GameColors.PlayerTeal;
            i.CornerRadius = Size / 2f;
            i.OutlineWidth = 3f;
            i.OutlineColor = Color.White;
            i.RaycastTarget = false;
        });
        disc.RectTransform.Stretch();
        var icon = UiNode.Create("Icon", rect).AddComponent<Image>(i =>
        {
            i.Sprite = "backpack";
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        icon.RectTransform.Stretch();
        // Six units off each side of the 40-unit disc leave the sprite 28 by 28, clear of the
        // outline.
        icon.RectTransform.OffsetMin = new Vector2(6f, 6f);
        icon.RectTransform.OffsetMax = new Vector2(-6f, -6f);
        canvas.SceneObject.AddComponent<BackpackIcon>();
        canvas.SceneObject.SetActive(false);
    }
}
