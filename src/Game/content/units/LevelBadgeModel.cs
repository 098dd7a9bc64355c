/*
 * Builds the badge as a world-space canvas under the unit, with a coloured disc and the number
 * stretched over it, and adds the LevelBadge component to the canvas.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>A round badge in the side's colour with the level the player sees (index + 1).</summary>
internal static class LevelBadgeModel
{
    public static void Add(SceneObject root, bool playerSide, int level, float height)
    {
        var canvas = UiNode.CreateCanvas("LevelBadge", CanvasRenderMode.WorldSpace, root.Transform);
        var rect = canvas.RectTransform;
        rect.SizeDelta = new Vector2(44f, 44f);
        rect.LocalPosition = new Vector3(0f, height, 0f);
        // At this scale the 44-unit canvas is 0.44 wide in the unit's own space;
        // BackpackMarkerModel's x offset relies on that width.
        rect.LocalScale = new Vector3(0.01f);
        var disc = UiNode.Create("Disc", rect).AddComponent<Image>(i =>
        {
            i.Color = playerSide ? GameColors.PlayerBlue : GameColors.EnemyRed;
            // Half the canvas size, which rounds the square into a circle; change it along with
            // SizeDelta.
            i.CornerRadius = 22f;
            i.OutlineWidth = 3f;
            i.OutlineColor = Color.White;
            i.RaycastTarget = false;
        });
        disc.RectTransform.Stretch();
        var number = UiNode.Create("Number", rect).AddComponent<Text>(t =>
        {
            // Levels count from zero, so level 0 reads as 1.
            t.Value = MathUtils.GetStringNumber(level + 1);
            t.FontSize = 30f;
            t.Bold = true;
            t.Color = Color.White;
            t.Wrap = false;
        });
        number.RectTransform.Stretch();
        canvas.SceneObject.AddComponent<LevelBadge>();
    }
}
