/*
 * Builds a separate canvas in code, lays one rounded face with a label on it, and returns the
 * button component rather than the canvas.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>The developer's "continue" button on the loading screen, on a canvas above the loading bar.</summary>
public static class StartupConfirmLayout
{
    /// <summary>
    /// Each call creates another canvas and button; nothing here looks for an earlier one.
    /// </summary>
    public static StartupConfirmButton Build()
    {
        var canvas = UiNode.CreateCanvas("DeveloperConfirmCanvas");
        // Also higher than the canvases of ScreenContent, whose orders run from 0 to 30.
        canvas.SortOrder = 1001;
        var node = UiNode.Create("DeveloperConfirmButton", canvas.Transform);
        var rect = node.RectTransform();
        rect.SizeDelta = new Vector2(520, 140);
        rect.AnchoredPosition = new Vector2(0, -620);
        var face = node.AddComponent<Image>();
        face.Color = GameColors.BattleButton;
        face.CornerRadius = 40;
        face.OutlineWidth = 6;
        face.OutlineColor = GameColors.PanelOutline;
        var label = UiNode.Create("Label", node.Transform).AddComponent<Text>();
        // Takes its size from the 520 by 140 face, so resizing the button needs no change here.
        label.RectTransform.Stretch();
        label.Value = "DEV: CONTINUE";
        label.FontSize = 56;
        label.Bold = true;
        label.Color = Color.White;
        return node.AddComponent<StartupConfirmButton>();
    }
}
