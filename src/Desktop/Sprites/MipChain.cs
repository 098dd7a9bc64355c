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

    /// <summary>Fills the levels after the first, which <paramref name="pixels"/> already holds at its start.</summary>
    public static void Fill(byte[] pixels, int width, int height)
    {
        var source = 0;
        var (w, h) = (width, height);
        for (var level = LevelCount(width, height) - 1; level > 0; level--)
        {
            var (dw, dh) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            var target = source + w * h * 4;
            for (var y = 0; y < dh; y++)
            for (var x = 0; x < dw; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var dy = 0; dy < 2; dy++)
                for (var dx = 0; dx < 2; dx++)
                {
                    var at = source + (Math.Min(h - 1, y * 2 + dy) * w + Math.Min(w - 1, x * 2 + dx)) * 4;
                    var alpha = pixels[at + 3];
                    r += pixels[at] * alpha;
                    g += pixels[at + 1] * alpha;
                    b += pixels[at + 2] * alpha;
                    a += alpha;
                }

                var o = target + (y * dw + x) * 4;
                if (a > 0)
                {
                    pixels[o] = (byte)(r / a + 0.5f);
                    pixels[o + 1] = (byte)(g / a + 0.5f);
                    pixels[o + 2] = (byte)(b / a + 0.5f);
                }

                pixels[o + 3] = (byte)(a / 4 + 0.5f);
            }

            source = target;
            (w, h) = (dw, dh);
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

        var source = 0;
        var (w, h) = (width, height);
        for (var level = LevelCount(width, height) - 1; level > 0; level--)
        {
            var (dw, dh) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            var target = source + w * h * 2;
            for (var y = 0; y < dh; y++)
            for (var x = 0; x < dw; x++)
            {
                var a = 0;
                for (var dy = 0; dy < 2; dy++)
                for (var dx = 0; dx < 2; dx++)
                    a += pixels[source + (Math.Min(h - 1, y * 2 + dy) * w + Math.Min(w - 1, x * 2 + dx)) * 2 + 1];

                var o = target + (y * dw + x) * 2;
                // As in Fill: clear texels keep no colour, the rest stay white; the alpha rounds half up.
                pixels[o] = (byte)(a > 0 ? 255 : 0);
                pixels[o + 1] = (byte)((a + 2) / 4);
            }

            source = target;
            (w, h) = (dw, dh);
        }

        return pixels;
    }
}
