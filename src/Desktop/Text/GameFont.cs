using System.Runtime.InteropServices;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>
/// The game's one font: every glyph of the Latin font, and the glyphs only the CJK font has, in one
/// raylib atlas. A line mixing both scripts is drawn from one texture; each character comes from
/// the first font that has it. The CJK glyphs are shifted so both fonts share one baseline.
/// </summary>
internal sealed unsafe class GameFont : IDisposable
{
    public const string LatinFile = "Latin.otf";
    public const string CjkFile = "CJK.otf";
    public const int Padding = 4;

    private readonly Dictionary<int, int> _glyphIndex = new();
    private Font _font;

    private GameFont(Font font, float ascent)
    {
        _font = font;
        Ascent = ascent;
        for (var i = 0; i < font.GlyphCount; i++) _glyphIndex.TryAdd(font.Glyphs[i].Value, i);
    }

    /// <summary>Glyph height in atlas pixels; text of another size is scaled from it.</summary>
    public int BaseSize => _font.BaseSize;

    /// <summary>Pixels from the top of a line to the baseline, at <see cref="BaseSize"/>.</summary>
    public float Ascent { get; }

    public Texture2D Texture => _font.Texture;

    /// <summary>The folder of the shipped fonts, next to the program.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>
    /// Reads both fonts, rasterises their glyphs and packs the atlas image: CPU work only, so it
    /// can run on another thread while the window opens.
    /// </summary>
    public static Prepared Prepare(string folder, int baseSize)
    {
        var latinBytes = File.ReadAllBytes(Path.Combine(folder, LatinFile));
        var cjkBytes = File.ReadAllBytes(Path.Combine(folder, CjkFile));
        var latin = FontFileInfo.Read(latinBytes);
        var cjk = FontFileInfo.Read(cjkBytes);

        var latinCodes = latin.Codepoints.Order().ToArray();
        var cjkCodes = cjk.Codepoints.Where(c => !latin.Codepoints.Contains(c)).Order().ToArray();
        var baselineShift = (int)MathF.Round(latin.AscentPixels(baseSize) - cjk.AscentPixels(baseSize));

        var count = latinCodes.Length + cjkCodes.Length;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        CopyGlyphs(latinBytes, baseSize, latinCodes, glyphs, 0);
        CopyGlyphs(cjkBytes, baseSize, cjkCodes, glyphs + latinCodes.Length, baselineShift);

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, baseSize, Padding, 1);
        // The atlas holds coverage only, as white with that alpha: grey and alpha is half the bytes of RGBA to upload.
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
        var (width, height) = (atlas.Width, atlas.Height);
        var pixels = MipChain.WhiteCoverage(new ReadOnlySpan<byte>(atlas.Data, width * height * 2), width, height);
        Raylib.UnloadImage(atlas);
        return new Prepared(new Font
        {
            BaseSize = baseSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Recs = recs,
            Glyphs = glyphs,
        }, pixels, width, height, latin.AscentPixels(baseSize));
    }

    /// <summary>Puts a prepared atlas on the GPU (main thread).</summary>
    public static GameFont Upload(Prepared prepared)
    {
        var font = prepared.Font;
        fixed (byte* pixels = prepared.Pixels)
        {
            var image = new Image
            {
                Data = pixels, Width = prepared.Width, Height = prepared.Height,
                Mipmaps = MipChain.LevelCount(prepared.Width, prepared.Height), Format = PixelFormat.UncompressedGrayAlpha,
            };
            font.Texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new GameFont(font, prepared.Ascent);
    }

    /// <summary>The glyph of a character, or of '?' when neither font has it.</summary>
    public int GlyphIndex(int codepoint) =>
        _glyphIndex.TryGetValue(codepoint, out var i) ? i : _glyphIndex.GetValueOrDefault('?');

    public ref readonly GlyphInfo Glyph(int index) => ref _font.Glyphs[index];

    public Rectangle Rect(int index) => _font.Recs[index];

    /// <summary>How far the pen moves after a glyph, at <see cref="BaseSize"/>.</summary>
    public float Advance(int index)
    {
        var glyph = _font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : _font.Recs[index].Width;
    }

    public void Dispose()
    {
        if (_font.Texture.Id == 0) return;
        Raylib.UnloadFont(_font);
        _font = default;
    }

    /// <summary>Glyphs and the atlas's grey-and-alpha levels, ready for the GPU.</summary>
    public sealed record Prepared(Font Font, byte[] Pixels, int Width, int Height, float Ascent);

    private static void CopyGlyphs(byte[] file, int size, int[] codes, GlyphInfo* into, int shiftY)
    {
        if (codes.Length == 0) return;
        GlyphInfo* loaded;
        fixed (byte* data = file)
        fixed (int* cp = codes)
            loaded = Raylib.LoadFontData(data, file.Length, size, cp, codes.Length, FontType.Default);
        if (loaded is null) throw new InvalidDataException("raylib could not read a font file.");
        for (var i = 0; i < codes.Length; i++)
        {
            into[i] = loaded[i];
            into[i].OffsetY += shiftY;
        }

        // The glyph images now belong to the merged array; only the loader's own array is freed.
        Raylib.MemFree(loaded);
    }
}
