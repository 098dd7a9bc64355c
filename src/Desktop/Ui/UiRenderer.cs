using System.Numerics;
using MergeArena.Engine;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;

namespace MergeArena.Desktop;

/// <summary>
/// Draws this frame's UI items (canvases in order, each in sibling order, alpha already multiplied
/// by the canvas groups) into the target: images and texts, turned about their pivots, clipped to
/// their scroll views.
/// </summary>
internal sealed class UiRenderer
{
    private readonly ScissorClip _scissor = new();
    private readonly ImagePainter _images;
    private readonly TextPainter _text;
    private readonly CameraViewTargets _views;

    public UiRenderer(TextPainter text, SpriteTextures sprites, CameraViewTargets views)
    {
        _text = text;
        _views = views;
        _images = new ImagePainter(sprites, _scissor);
    }

    /// <summary>Draws every item onto a target <paramref name="height"/> pixels high; returns the draw calls.</summary>
    public int Draw(UiSystem ui, int height)
    {
        var items = ui.DrawItems;
        var calls = 0;
        _scissor.Begin(height);
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.GroupAlpha <= 0f || !item.Graphic.IsAlive()) continue;
            var clip = item.IsClipped ? item.Clip : (Rect?)null;
            if (clip is { Width: <= 0 } or { Height: <= 0 }) continue;
            _scissor.Set(clip);

            // Boxes are drawn in the target's y-down pixels; a turned item is drawn about its pivot.
            var turned = item.Rotation != 0f;
            var box = ToBox(item.Rect, height);
            if (turned)
            {
                var pivot = new Vector2(item.Pivot.X, height - item.Pivot.Y);
                Rlgl.PushMatrix();
                Rlgl.Translatef(pivot.X, pivot.Y, 0f);
                Rlgl.Rotatef(-item.Rotation, 0f, 0f, 1f);
                box = new Rectangle(box.X - pivot.X, box.Y - pivot.Y, box.Width, box.Height);
            }

            if (item.Image is { } image) calls += _images.Draw(image, item, box, clip);
            else if (item.Text is { } text) calls += DrawText(text, item, box, clip);
            else if (item.View is { } view) calls += DrawView(view, item, box);

            if (turned) Rlgl.PopMatrix();
        }

        _scissor.End();
        return calls;
    }

    private int DrawText(Text text, in UiDrawItem item, Rectangle box, Rect? clip)
    {
        var value = text.Chars;
        if (value.IsEmpty) return 0;
        var scale = item.Scale.Y;
        var size = text.FontSize * scale;
        if (text.Overflow == TextOverflow.Shrink)
        {
            var min = text.MinFontSize * scale;
            // Wrapped text shrinks until its lines fit the height; a single line until it fits the width.
            while (size > min && !Fits(value, text.Wrap, box, size)) size = MathF.Max(min, size * 0.92f);
        }

        if (text.Overflow == TextOverflow.Truncate && item.Rotation == 0f) _scissor.Set(clip is { } c ? c.Intersect(item.Rect) : item.Rect);
        var (h, v) = Align(text.Alignment);
        var outline = text.OutlineWidth * scale;
        // The outline fades with the text's own alpha (which carries the groups' too), so a fading message fades whole.
        var calls = _text.Draw(value, box, size, item.Color.ToRaylib(), h, v, text.Wrap,
            text.OutlineColor.ToRaylib(item.Color.A), outline);
        _scissor.Set(clip);
        return calls;
    }

    // Render textures are stored bottom-up: a negative source height draws the picture upright.
    private int DrawView(CameraView view, in UiDrawItem item, Rectangle box)
    {
        if (!_views.TryGet(view, out var picture)) return 0;
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height), box, Vector2.Zero, 0f, item.Color.ToRaylib());
        return 1;
    }

    private bool Fits(ReadOnlySpan<char> value, bool wrap, Rectangle box, float size)
    {
        var (width, height) = _text.MeasureBlock(value, size, wrap ? box.Width : 0f);
        return width <= box.Width + 0.5f && height <= box.Height + 0.5f;
    }

    private static Rectangle ToBox(Rect r, int height) => new(r.X, height - r.YMax, r.Width, r.Height);

    private static (HorizontalAlign, VerticalAlign) Align(TextAlignment a) => a switch
    {
        TextAlignment.UpperLeft => (HorizontalAlign.Left, VerticalAlign.Top),
        TextAlignment.UpperCenter => (HorizontalAlign.Center, VerticalAlign.Top),
        TextAlignment.UpperRight => (HorizontalAlign.Right, VerticalAlign.Top),
        TextAlignment.MiddleLeft => (HorizontalAlign.Left, VerticalAlign.Middle),
        TextAlignment.MiddleRight => (HorizontalAlign.Right, VerticalAlign.Middle),
        TextAlignment.LowerLeft => (HorizontalAlign.Left, VerticalAlign.Bottom),
        TextAlignment.LowerCenter => (HorizontalAlign.Center, VerticalAlign.Bottom),
        TextAlignment.LowerRight => (HorizontalAlign.Right, VerticalAlign.Bottom),
        _ => (HorizontalAlign.Center, VerticalAlign.Middle),
    };
}
