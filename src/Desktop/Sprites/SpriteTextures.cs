using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>A painted icon on the GPU: the sheet's texture and the icon's square in it.</summary>
internal readonly record struct Sprite(Texture2D Texture, Rectangle Source);

/// <summary>The sheet of painted icons as one mipmapped texture, looked up by name.</summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private Texture2D _texture;

    private SpriteTextures()
    {
    }

    public static SpriteTextures Upload(SpriteSheet sheet)
    {
        var result = new SpriteTextures();
        fixed (byte* pixels = sheet.Pixels)
        {
            var image = new Image { Data = pixels, Width = sheet.Size, Height = sheet.Size, Mipmaps = sheet.MipCount, Format = PixelFormat.UncompressedR8G8B8A8 };
            result._texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(result._texture, TextureFilter.Trilinear);
        foreach (var (name, (x, y, size)) in sheet.Cells)
            result._sprites[name] = new Sprite(result._texture, new Rectangle(x, y, size, size));
        return result;
    }

    public bool TryGet(string? name, out Sprite sprite)
    {
        sprite = default;
        return name is not null && _sprites.TryGetValue(name, out sprite);
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        _sprites.Clear();
    }
}
