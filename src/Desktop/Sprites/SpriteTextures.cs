using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>The painted icons as textures, by name; mipmapped, so they stay smooth at small sizes.</summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);

    private SpriteTextures()
    {
    }

    public int Count => _textures.Count;

    public static SpriteTextures Upload(IEnumerable<PaintedSprite> sprites)
    {
        var result = new SpriteTextures();
        foreach (var sprite in sprites)
        {
            fixed (byte* pixels = sprite.Rgba)
            {
                var image = new Image { Data = pixels, Width = sprite.Size, Height = sprite.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var texture = Raylib.LoadTextureFromImage(image);
                Raylib.GenTextureMipmaps(&texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                result._textures[sprite.Name] = texture;
            }
        }

        return result;
    }

    public bool TryGet(string? name, out Texture2D texture)
    {
        texture = default;
        return name is not null && _textures.TryGetValue(name, out texture);
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}
