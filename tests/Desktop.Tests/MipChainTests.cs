namespace MergeArena.Desktop.Tests;

public class MipChainTests
{
    // The font's grey-and-alpha levels must show exactly what the same coverage made as white RGBA
    // levels shows: odd and one-texel-wide sizes clamp at the edge, and alpha rounds half up. The RGBA
    // levels are made by several workers sharing rows; the grey ones by one.
    [Theory]
    [InlineData(8, 4)]
    [InlineData(5, 3)]
    [InlineData(1, 6)]
    [InlineData(7, 1)]
    [InlineData(301, 130)]
    public void White_coverage_levels_are_the_grey_and_alpha_of_the_white_RGBA_levels(int width, int height)
    {
        var random = new Random(width * 31 + height);
        var grayAlpha = new byte[width * height * 2];
        var rgba = new byte[MipChain.TotalBytes(width, height)];
        for (var i = 0; i < width * height; i++)
        {
            // Clear, full and half-way texels beside each other, as a glyph's edge has them.
            var alpha = (byte)(random.Next(3) switch { 0 => 0, 1 => 255, _ => random.Next(1, 255) });
            grayAlpha[i * 2] = 255;
            grayAlpha[i * 2 + 1] = alpha;
            rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = 255;
            rgba[i * 4 + 3] = alpha;
        }

        MipChain.Fill(rgba, width, height, new ParallelOptions { MaxDegreeOfParallelism = 4 });
        var levels = MipChain.WhiteCoverage(grayAlpha, width, height);

        Assert.Equal(rgba.Length / 2, levels.Length);
        for (var i = 0; i < levels.Length / 2; i++)
        {
            Assert.Equal(rgba[i * 4], levels[i * 2]);
            Assert.Equal(rgba[i * 4 + 3], levels[i * 2 + 1]);
        }
    }
}
