/*
 * Builds the loading screen directly from nodes and components and returns the LoadingCanvas that
 * drives it. Graphic creates and places each element, and Label adds the text styling on top of
 * it. Build lays down the backdrop, the title and the bar, then hands the bar's fill and the
 * progress text to the component, which are the two parts that change while loading.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>The start-up loading screen: the game's name over the sky, and a chunky progress bar.</summary>
public static class LoadingCanvasLayout
{
    public static LoadingCanvas Build()
    {
        var canvas = UiNode.CreateCanvas("LoadingCanvas");
        // A high order keeps this screen above canvases with a lower one.
        canvas.SortOrder = 1000;
        canvas.MatchWidthOrHeight = 0.5f;
        var root = canvas.Transform;

        // The zero size is only a start, since Stretch on the next line makes the sky fill the
        // canvas.
        var sky = Graphic<Image>("Sky", root, Vector2.Zero, Vector2.Zero);
        sky.RectTransform.Stretch();
        sky.Color = GameColors.SkyTop;
        var haze = Graphic<Image>("Haze", root, new Vector2(0, -640), new Vector2(1400, 700));
        haze.Color = GameColors.SkyBottom;
        // Half the height of 700, so the ends are fully round; the hill does the same with 450 of
        // 900.
        haze.CornerRadius = 350;
        var hill = Graphic<Image>("Hill", root, new Vector2(0, -1060), new Vector2(1800, 900));
        hill.Color = GameColors.Grass;
        hill.CornerRadius = 450;

        Label("Title", root, new Vector2(0, 380), "", 190, GameColors.PrimaryButton).Show(GameTexts.TitleFirstWord);
        Label("Subtitle", root, new Vector2(0, 190), "", 150, Color.White).Show(GameTexts.TitleSecondWord);

        var frame = Graphic<Image>("BarFrame", root, new Vector2(0, -300), new Vector2(760, 84));
        frame.Color = GameColors.PanelOutline;
        frame.CornerRadius = 42;
        // Smaller than the frame by 24 each way, which leaves a rim of 12 all round.
        var fill = Graphic<Image>("BarFill", frame.Transform, Vector2.Zero, new Vector2(736, 60));
        fill.Color = GameColors.Money;
        fill.CornerRadius = 30;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var text = Label("Progress", root, new Vector2(0, -400), "", 52, Color.White);

        return canvas.SceneObject.AddComponent<LoadingCanvas>(c =>
        {
            c.fill = fill;
            c.text = text;
        });
    }

    private static T Graphic<T>(string name, Transform parent, Vector2 position, Vector2 size) where T : Graphic, new()
    {
        var node = UiNode.Create(name, parent);
        var rect = node.RectTransform();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return node.AddComponent<T>();
    }

    /// <summary>
    /// The box is 1.4 times the font size high, and the outline is 6% of it but at least 4: size
    /// 190 gives 11.4, while size 52 would give 3.12 and gets 4.
    /// </summary>
    private static Text Label(string name, Transform parent, Vector2 position, string value, float size, Color color)
    {
        var text = Graphic<Text>(name, parent, position, new Vector2(1000, size * 1.4f));
        text.Value = value;
        text.FontSize = size;
        text.Bold = true;
        text.Color = color;
        text.OutlineWidth = MathF.Max(4, size * 0.06f);
        text.OutlineColor = GameColors.PanelOutline;
        return text;
    }
}
