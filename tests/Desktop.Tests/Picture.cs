/*
 * Loads an image through raylib into managed memory, so that tests can compare single pixels or
 * count colours after the native buffers are released. Load is the only way to get an instance.
 */
using Raylib_cs;

namespace MergeArena.Desktop.Tests;

/// <summary>A PNG read back as RGB pixels (raylib reads images without a window).</summary>
internal sealed class Picture
{
    private readonly int[] _rgb;

    private Picture(int width, int height, int[] rgb)
    {
        Width = width;
        Height = height;
        _rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Rows are stored one after another from the top; keep x below Width, as the index runs on
    /// into the next row.
    /// </summary>
    public int this[int x, int y] => _rgb[y * Width + x];

    public static unsafe Picture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var pixels = Raylib.LoadImageColors(image);
            var rgb = new int[image.Width * image.Height];
            // Alpha is dropped, so two pixels are equal when their red, green and blue are.
            for (var i = 0; i < rgb.Length; i++) rgb[i] = pixels[i].R << 16 | pixels[i].G << 8 | pixels[i].B;
            Raylib.UnloadImageColors(pixels);
            return new Picture(image.Width, image.Height, rgb);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public int DistinctColours(int x, int y, int width, int height)
    {
        var distinct = new HashSet<int>();
        for (var row = y; row < y + height; row++)
        for (var col = x; col < x + width; col++)
            distinct.Add(this[col, row]);
        return distinct.Count;
    }
}
