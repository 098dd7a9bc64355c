/*
 * Measures and draws blocks of text by scaling glyphs from the font's base size to the size asked
 * for. MeasureBlock and Draw both let TextLayout break the text into lines at base size, then
 * multiply the widths by the scale. Draw places each line in the box and passes it to DrawRun,
 * which emits one textured quad per visible character. Both methods refill the same line list, so
 * one painter must not serve two calls at once.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>
/// Applied to each line by its own width, whereas the vertical alignment moves the block as a
/// whole.
/// </summary>
public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>
/// Draws text from the game font into a box (top-left origin, y down): aligned, optionally wrapped,
/// with an outline drawn as copies of the glyphs around the fill. Its glyphs share one texture, so a
/// text is one batch: it counts as one draw call.
/// </summary>
internal sealed class TextPainter
{
    private static readonly Vector2[] OutlineDirections = BuildDirections(12);
    private readonly GameFont _font;
    /// <summary>
    /// Kept as one delegate so that laying out text does not create a new one on each call.
    /// </summary>
    private readonly Func<int, float> _advance;
    private readonly List<TextLine> _lines = new();

    public TextPainter(GameFont font)
    {
        _font = font;
        _advance = c => _font.Advance(_font.GlyphIndex(c));
    }

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>Width of the widest line and height of the block at <paramref name="size"/>, wrapped at <paramref name="maxWidth"/> (0: no wrapping).</summary>
    public (float Width, float Height) MeasureBlock(ReadOnlySpan<char> text, float size, float maxWidth)
    {
        var scale = size / _font.BaseSize;
        TextLayout.Lines(text, _advance, maxWidth > 0f ? maxWidth / scale : 0f, _lines);
        var widest = 0f;
        foreach (var line in _lines) widest = MathF.Max(widest, line.Width);
        // The last line adds only the font size, not the spacing: 3 lines at size 20 and spacing
        // 1.15 give 23 * 2 + 20 = 66. Empty text still counts as one line.
        return (widest * scale, size * LineSpacing * (_lines.Count - 1) + size);
    }

    /// <summary>
    /// Returns the number of draw calls to count: 0 when there is nothing to draw, else 1. Nothing
    /// is clipped, so a block larger than the box runs over its edges.
    /// </summary>
    public int Draw(ReadOnlySpan<char> text, Rectangle box, float size, Color fill, HorizontalAlign h, VerticalAlign v,
        bool wrap = false, Color outline = default, float outlineWidth = 0f)
    {
        if (text.IsEmpty || size <= 0f) return 0;
        var scale = size / _font.BaseSize;
        // The box width is divided by the scale because layout works at base size; 0 turns
        // wrapping off.
        TextLayout.Lines(text, _advance, wrap ? box.Width / scale : 0f, _lines);
        var lineHeight = size * LineSpacing;
        var blockHeight = lineHeight * (_lines.Count - 1) + size;
        var y = v switch
        {
            VerticalAlign.Top => box.Y,
            VerticalAlign.Bottom => box.Y + box.Height - blockHeight,
            _ => box.Y + (box.Height - blockHeight) / 2f,
        };

        foreach (var line in _lines)
        {
            var width = line.Width * scale;
            var x = h switch
            {
                HorizontalAlign.Left => box.X,
                HorizontalAlign.Right => box.X + box.Width - width,
                _ => box.X + (box.Width - width) / 2f,
            };
            var slice = text[line.Start..line.End];
            // The outline copies go first so that the fill covers their inner parts.
            if (outlineWidth > 0f && outline.A > 0)
                foreach (var d in OutlineDirections) DrawRun(slice, x + d.X * outlineWidth, y + d.Y * outlineWidth, scale, outline);
            DrawRun(slice, x, y, scale, fill);
            y += lineHeight;
        }

        return 1;
    }

    private void DrawRun(ReadOnlySpan<char> text, float x, float y, float scale, Color tint)
    {
        const int pad = GameFont.Padding;
        var i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out var length);
            i += length;
            var index = _font.GlyphIndex(rune.Value);
            ref readonly var glyph = ref _font.Glyph(index);
            if (rune.Value != ' ')
            {
                var src = _font.Rect(index);
                // Takes in the atlas padding around the glyph so that its filtered edges are not
                // cut off. The target moves back by the same padding, so the glyph stays in place:
                // at scale 0.5 a 10 by 12 glyph is drawn as 9 by 10, starting 2 pixels further up
                // and left.
                var source = new Rectangle(src.X - pad, src.Y - pad, src.Width + 2 * pad, src.Height + 2 * pad);
                var dest = new Rectangle(x + (glyph.OffsetX - pad) * scale, y + (glyph.OffsetY - pad) * scale, source.Width * scale, source.Height * scale);
                Raylib.DrawTexturePro(_font.Texture, source, dest, Vector2.Zero, 0f, tint);
            }

            // The same advance as in layout, spaces included, so a drawn line is as wide as it was
            // measured.
            x += _font.Advance(index) * scale;
        }
    }

    /// <summary>
    /// Unit vectors evenly spaced round a circle, 30 degrees apart for 12; Draw multiplies them by
    /// the outline width.
    /// </summary>
    private static Vector2[] BuildDirections(int count)
    {
        var result = new Vector2[count];
        for (var i = 0; i < count; i++) result[i] = new Vector2(MathF.Cos(i * MathF.Tau / count), MathF.Sin(i * MathF.Tau / count));
        return result;
    }
}
