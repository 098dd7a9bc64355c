namespace MergeArena.Desktop;

/// <summary>
/// The smaller levels of an RGBA picture, made on the CPU so the GPU upload needs no mipmap pass
/// (slow on software OpenGL). Each level averages 2 x 2 texels of the one above, weighting colour by
/// alpha so clear texels add no dark fringe.
/// </summary>
internal static class MipChain
{
    /// <summary>How many levels a picture has, down to 1 x 1.</summary>
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }

        return levels;
    }

    /// <summary>Bytes of every level together, at <paramref name="bytesPerTexel"/> bytes a texel.</summary>
    public static int TotalBytes(int width, int height, int bytesPerTexel = 4)
    {
        var total = 0;
        for (var i = LevelCount(width, height); i > 0; i--)
        {
            total += width * height * bytesPerTexel;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }

        return total;
    }

    /// <summary>
    /// Fills the levels after the first, which <paramref name="pixels"/> already holds at its start.
    /// The rows of a level are shared among <paramref name="workers"/>: each reads only the level above.
    /// </summary>
    public static void Fill(byte[] pixels, int width, int height, ParallelOptions workers)
    {
        foreach (var level in LevelsAfterFirst(width, height, 4))
            Parallel.For(0, level.Height, workers, y => FillRow(pixels, level, y));
    }

    private static void FillRow(byte[] pixels, Level level, int y)
    {
        for (var x = 0; x < level.Width; x++)
        {
            float r = 0, g = 0, b = 0, a = 0;
            for (var dy = 0; dy < 2; dy++)
            for (var dx = 0; dx < 2; dx++)
            {
                var at = level.Above(x, y, dx, dy);
                var alpha = pixels[at + 3];
                r += pixels[at] * alpha;
                g += pixels[at + 1] * alpha;
                b += pixels[at + 2] * alpha;
                a += alpha;
            }

            var o = level.At(x, y);
            if (a > 0)
            {
                pixels[o] = (byte)(r / a + 0.5f);
                pixels[o + 1] = (byte)(g / a + 0.5f);
                pixels[o + 2] = (byte)(b / a + 0.5f);
            }

            pixels[o + 3] = (byte)(a / 4 + 0.5f);
        }
    }

    /// <summary>
    /// Every level of a white picture that holds only coverage, as grey and alpha (two bytes a texel):
    /// the levels <see cref="Fill"/> makes of white with that alpha, without the three colour bytes that
    /// are all the same. <paramref name="grayAlpha"/> is the largest level; only its alpha is read.
    /// </summary>
    public static byte[] WhiteCoverage(ReadOnlySpan<byte> grayAlpha, int width, int height)
    {
        var pixels = new byte[TotalBytes(width, height, 2)];
        for (var i = 0; i < width * height; i++)
        {
            pixels[i * 2] = 255;
            pixels[i * 2 + 1] = grayAlpha[i * 2 + 1];
        }

        foreach (var level in LevelsAfterFirst(width, height, 2))
            for (var y = 0; y < level.Height; y++)
            for (var x = 0; x < level.Width; x++)
            {
                var a = 0;
                for (var dy = 0; dy < 2; dy++)
                for (var dx = 0; dx < 2; dx++)
                    a += pixels[level.Above(x, y, dx, dy) + 1];

                var o = level.At(x, y);
                // As in Fill: clear texels keep no colour, the rest stay white; the alpha rounds half up.
                pixels[o] = (byte)(a > 0 ? 255 : 0);
                pixels[o + 1] = (byte)((a + 2) / 4);
            }

        return pixels;
    }

    /// <summary>The levels after the first, each read from the one above it.</summary>
    private static IEnumerable<Level> LevelsAfterFirst(int width, int height, int bytesPerTexel)
    {
        var source = 0;
        var (w, h) = (width, height);
        for (var level = LevelCount(width, height) - 1; level > 0; level--)
        {
            var (dw, dh) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            var target = source + w * h * bytesPerTexel;
            yield return new Level(source, w, h, target, dw, dh, bytesPerTexel);
            source = target;
            (w, h) = (dw, dh);
        }
    }

    /// <summary>Where one level and the level above it start in the chain, and their sizes.</summary>
    private readonly record struct Level(int Source, int AboveWidth, int AboveHeight, int Target, int Width, int Height, int BytesPerTexel)
    {
        /// <summary>Texel (dx, dy) of the 2 x 2 above (x, y); an odd edge repeats its last texel.</summary>
        public int Above(int x, int y, int dx, int dy) =>
            Source + (Math.Min(AboveHeight - 1, y * 2 + dy) * AboveWidth + Math.Min(AboveWidth - 1, x * 2 + dx)) * BytesPerTexel;

        public int At(int x, int y) => Target + (y * Width + x) * BytesPerTexel;
    }
}
