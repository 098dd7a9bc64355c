namespace MergeArena.Desktop;

/// <summary>
/// The painted icons packed into one square sheet, with its smaller mip levels worked out on the
/// CPU (off the main thread), so start-up uploads one texture and the UI draws every icon from it
/// in one batch. Cells are separated by a clear gutter so small mip levels do not bleed.
/// </summary>
internal sealed class SpriteSheet
{
    public const int Gutter = 16;

    private SpriteSheet(int size, byte[] pixels, int mipCount, Dictionary<string, (int X, int Y, int Size)> cells)
    {
        Size = size;
        Pixels = pixels;
        MipCount = mipCount;
        Cells = cells;
    }

    /// <summary>Width and height of the sheet's largest level, a power of two.</summary>
    public int Size { get; }

    /// <summary>RGBA rows, top row first, of every level from the largest down to 1 x 1, one after another.</summary>
    public byte[] Pixels { get; }

    public int MipCount { get; }

    /// <summary>Each icon's square in the largest level, by name.</summary>
    public IReadOnlyDictionary<string, (int X, int Y, int Size)> Cells { get; }

    public static SpriteSheet Pack(IReadOnlyList<PaintedSprite> sprites)
    {
        var cell = 1;
        foreach (var s in sprites) cell = Math.Max(cell, s.Size);
        var pitch = cell + Gutter;
        var size = 64;
        while ((size / pitch) * (size / pitch) < sprites.Count) size *= 2;
        var columns = size / pitch;

        var mips = 1;
        for (var s = size; s > 1; s /= 2) mips++;
        var total = 0;
        for (int level = 0, s = size; level < mips; level++, s = Math.Max(1, s / 2)) total += s * s * 4;
        var pixels = new byte[total];
        var cells = new Dictionary<string, (int, int, int)>(StringComparer.Ordinal);
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            var x = (i % columns) * pitch + Gutter / 2;
            var y = (i / columns) * pitch + Gutter / 2;
            for (var row = 0; row < sprite.Size; row++)
                Buffer.BlockCopy(sprite.Rgba, row * sprite.Size * 4, pixels, ((y + row) * size + x) * 4, sprite.Size * 4);
            cells[sprite.Name] = (x, y, sprite.Size);
        }

        BuildMips(pixels, size, mips);
        return new SpriteSheet(size, pixels, mips, cells);
    }

    // Each level averages 2 x 2 texels of the one above, weighting colour by alpha so clear texels add no dark fringe.
    private static void BuildMips(byte[] pixels, int size, int mips)
    {
        var source = 0;
        var s = size;
        for (var level = 1; level < mips; level++)
        {
            var d = Math.Max(1, s / 2);
            var target = source + s * s * 4;
            for (var y = 0; y < d; y++)
            for (var x = 0; x < d; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var dy = 0; dy < 2; dy++)
                for (var dx = 0; dx < 2; dx++)
                {
                    var at = source + ((Math.Min(s - 1, y * 2 + dy)) * s + Math.Min(s - 1, x * 2 + dx)) * 4;
                    var alpha = pixels[at + 3];
                    r += pixels[at] * alpha;
                    g += pixels[at + 1] * alpha;
                    b += pixels[at + 2] * alpha;
                    a += alpha;
                }

                var o = target + (y * d + x) * 4;
                if (a > 0)
                {
                    pixels[o] = (byte)(r / a + 0.5f);
                    pixels[o + 1] = (byte)(g / a + 0.5f);
                    pixels[o + 2] = (byte)(b / a + 0.5f);
                }

                pixels[o + 3] = (byte)(a / 4 + 0.5f);
            }

            source = target;
            s = d;
        }
    }
}
