namespace MergeArena.Desktop;

/// <summary>
/// The painted icons packed into one square sheet, with its smaller mip levels worked out on the
/// CPU (off the main thread), so start-up uploads one texture and the UI draws every icon from it
/// in one batch. Cells are separated by a clear gutter so small mip levels do not bleed.
/// </summary>
internal sealed class SpriteSheet
{
    public const int Gutter = 16;

    internal SpriteSheet(int size, byte[] pixels, int mipCount, Dictionary<string, (int X, int Y, int Size)> cells)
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

        var pixels = new byte[MipChain.TotalBytes(size, size)];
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

        MipChain.Fill(pixels, size, size, SpritePainter.Workers);
        return new SpriteSheet(size, pixels, MipChain.LevelCount(size, size), cells);
    }
}
