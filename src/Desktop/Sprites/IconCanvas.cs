using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Desktop;

/// <summary>
/// A square picture painted with shapes, anti-aliased from their distances. Shapes are given in
/// icon units (0 to 100, y down) whatever the pixel size. <see cref="Sticker"/> paints the house
/// style: a dark outline, a fill that is lighter at the top and darker at the bottom, and a gloss.
/// </summary>
internal sealed class IconCanvas
{
    public const float Units = 100f;
    public static readonly Color Ink = Color.FromHex("#2B2340");

    // How much of a distance to trust when skipping pixels; the ellipse's distance is an estimate.
    private const float Slack = 0.85f;
    private const float DefaultOutlineWidth = 4.5f;
    private readonly Vector4[] _pixels; // premultiplied RGBA
    private readonly float _unitsPerPixel;

    public IconCanvas(int size)
    {
        Size = size;
        _pixels = new Vector4[size * size];
        _unitsPerPixel = Units / size;
    }

    public int Size { get; }

    /// <summary>Outline width of stickers, in icon units.</summary>
    public float OutlineWidth { get; set; } = DefaultOutlineWidth;

    /// <summary>Makes the canvas as a new one is: clear, with the default outline.</summary>
    public void Clear()
    {
        Array.Clear(_pixels);
        OutlineWidth = DefaultOutlineWidth;
    }

    public void Fill(Shape shape, Color color) => Paint(shape, _ => color);

    /// <summary>Fills with a vertical blend from <paramref name="top"/> at the shape's top to <paramref name="bottom"/> at its bottom.</summary>
    public void FillVertical(Shape shape, Color top, Color bottom)
    {
        var (min, max) = shape.Bounds;
        var height = MathF.Max(1e-3f, max.Y - min.Y);
        Paint(shape, p => Color.Lerp(top, bottom, Math.Clamp((p.Y - min.Y) / height, 0f, 1f)));
    }

    /// <summary>The house style: outline, shaded fill, and a soft gloss at the top left.</summary>
    public void Sticker(Shape shape, Color color, bool gloss = true, float? outline = null)
    {
        var width = outline ?? OutlineWidth;
        if (width > 0f) Fill(shape.Grow(width), OutlineFor(color));
        FillVertical(shape, Tint(color, 0.28f), Shade(color, 0.18f));
        // A darker crescent along the bottom edge, following the outline, gives the shape some volume.
        var (min, max) = shape.Bounds;
        var lift = MathF.Min(8f, (max.Y - min.Y) * 0.1f);
        Fill(shape - shape.Moved(new Vector2(0, -lift)), Shade(color, 0.3f).WithAlpha(0.6f));
        if (gloss) Gloss(shape);
    }

    /// <summary>A white highlight inside the top-left part of the shape.</summary>
    public void Gloss(Shape shape, float strength = 0.55f)
    {
        var (min, max) = shape.Bounds;
        var size = max - min;
        var spot = new Ellipse(min + size * new Vector2(0.36f, 0.26f), size.X * 0.3f, size.Y * 0.16f);
        Fill(shape.Grow(-size.X * 0.07f).Intersect(spot), Color.White.WithAlpha(strength));
    }

    /// <summary>Lighter: a blend towards white.</summary>
    public static Color Tint(Color c, float amount) => Color.Lerp(c, Color.White, amount) with { A = c.A };

    /// <summary>Darker: a blend towards black.</summary>
    public static Color Shade(Color c, float amount) => Color.Lerp(c, Color.Black, amount) with { A = c.A };

    /// <summary>The outline of a part: the house ink, leaning a little towards the part's own hue.</summary>
    public static Color OutlineFor(Color c) => Color.Lerp(Ink, Shade(c, 0.55f), 0.3f) with { A = c.A };

    /// <summary>The picture as straight (not premultiplied) 8-bit RGBA rows, top row first.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[_pixels.Length * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var p = _pixels[i];
            var a = p.W;
            var inv = a > 1e-6f ? 1f / a : 0f;
            bytes[i * 4] = ToByte(p.X * inv);
            bytes[i * 4 + 1] = ToByte(p.Y * inv);
            bytes[i * 4 + 2] = ToByte(p.Z * inv);
            bytes[i * 4 + 3] = ToByte(a);
        }

        return bytes;
    }

    /// <summary>The colour at a pixel, straight alpha.</summary>
    public Color Pixel(int x, int y)
    {
        var p = _pixels[y * Size + x];
        return p.W > 1e-6f ? new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W) : Color.Clear;
    }

    private void Paint(Shape shape, Func<Vector2, Color> colorAt)
    {
        var (min, max) = shape.Bounds;
        var x0 = Math.Max(0, (int)MathF.Floor(min.X / _unitsPerPixel) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y / _unitsPerPixel) - 1);
        var x1 = Math.Min(Size - 1, (int)MathF.Ceiling(max.X / _unitsPerPixel) + 1);
        var y1 = Math.Min(Size - 1, (int)MathF.Ceiling(max.Y / _unitsPerPixel) + 1);
        for (var y = y0; y <= y1; y++)
        {
            // A distance is never more than the true distance, so a pixel far from the edge tells how
            // many of its neighbours along the row are also wholly outside, or wholly inside.
            var solidUntil = -1;
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2((x + 0.5f) * _unitsPerPixel, (y + 0.5f) * _unitsPerPixel);
                float coverage;
                if (x <= solidUntil)
                {
                    coverage = 1f;
                }
                else
                {
                    var d = shape.Distance(p) / _unitsPerPixel;
                    if (d >= 0.5f)
                    {
                        x += Math.Max(0, (int)(d * Slack - 0.5f));
                        continue;
                    }

                    if (d <= -0.5f) solidUntil = x + Math.Max(0, (int)(-d * Slack - 0.5f));
                    coverage = Math.Clamp(0.5f - d, 0f, 1f);
                }

                var c = colorAt(p);
                var a = c.A * coverage;
                ref var dst = ref _pixels[y * Size + x];
                dst = new Vector4(c.R * a, c.G * a, c.B * a, a) + dst * (1f - a);
            }
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
