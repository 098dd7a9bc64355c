using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>A painted icon on the GPU: the sheet's texture and the icon's square in it.</summary>
internal readonly record struct Sprite(Texture2D Texture, Rectangle Source);

/// <summary>
/// The sheet of painted icons as one mipmapped texture, looked up by name. It starts from a sheet
/// still being painted or read back, so start-up draws its first frames meanwhile: the sheet is
/// uploaded once it is ready (<see cref="UploadIfReady"/>, between frames) or, should a frame ask
/// for an icon first, then and there, so no frame draws without the icons it names.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private Task<SpriteSheet>? _pending;
    private Texture2D _texture;

    private SpriteTextures(Task<SpriteSheet> sheet) => _pending = sheet;

    /// <summary>
    /// Icons from a sheet on its way; the GL context must be current when it is uploaded. A sheet
    /// handed over unstarted is started by <see cref="Begin"/>, or by the first frame that names an icon.
    /// </summary>
    public static SpriteTextures When(Task<SpriteSheet> sheet) => new(sheet);

    /// <summary>Starts painting or reading back the sheet, when it was handed over unstarted; on the main thread.</summary>
    public void Begin()
    {
        if (_pending is { Status: TaskStatus.Created }) _pending.Start();
    }

    public void UploadIfReady()
    {
        if (_pending is { IsCompleted: true }) Upload();
    }

    public bool TryGet(string? name, out Sprite sprite)
    {
        sprite = default;
        if (string.IsNullOrEmpty(name)) return false;
        if (_pending is not null) Upload();
        return _sprites.TryGetValue(name, out sprite);
    }

    private void Upload()
    {
        Begin();
        var sheet = _pending!.GetAwaiter().GetResult();
        _pending = null;
        fixed (byte* pixels = sheet.Pixels)
        {
            var image = new Image { Data = pixels, Width = sheet.Size, Height = sheet.Size, Mipmaps = sheet.MipCount, Format = PixelFormat.UncompressedR8G8B8A8 };
            _texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
        foreach (var (name, (x, y, size)) in sheet.Cells)
            _sprites[name] = new Sprite(_texture, new Rectangle(x, y, size, size));
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        _sprites.Clear();
    }
}
