using System.Numerics;
using MergeArena.Engine;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>
/// The host's draw phase: the world into a target of its own, copied into the window's offscreen
/// target through <see cref="EdgeSmoothing"/> (render textures have no multisampling) and the
/// camera's full-screen passes (the copy's tint), then the canvases on top, untouched by either so
/// text and icons stay crisp.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GameWindow _window;
    private readonly FrameStats _stats;
    private readonly SceneRenderer _scene = new();
    private readonly EdgeSmoothing _smoothing = new();
    private readonly CameraViewTargets _views = new();
    private readonly UiRenderer _ui;
    private RenderTexture2D _world;

    public FrameRenderer(GameWindow window, TextPainter text, SpriteTextures sprites, FrameStats stats)
    {
        _window = window;
        _stats = stats;
        _ui = new UiRenderer(text, sprites, _views);
    }

    public void Draw()
    {
        _stats.BeginDraw();
        var (width, height) = (_window.RenderWidth, _window.RenderHeight);
        FitWorldTarget(width, height);

        Raylib.BeginTextureMode(_world);
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        var calls = _scene.Draw(RenderWorld.Current, width, height);
        Raylib.EndTextureMode();
        calls += _views.Render(UiSystem.Current.DrawItems, _scene, RenderWorld.Current);

        Raylib.BeginTextureMode(_window.Target);
        _smoothing.SetSource(width, height);
        Raylib.BeginShaderMode(_smoothing.Shader);
        // Render textures are stored bottom-up: a negative source height copies the picture upright.
        Raylib.DrawTextureRec(_world.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, ImageTint());
        Raylib.EndShaderMode();
        calls += 1 + _ui.Draw(UiSystem.Current, height);
        Raylib.EndTextureMode();

        _stats.CountDraws(calls);
        _stats.EndDraw();
    }

    public void Dispose()
    {
        if (_world.Id != 0) Raylib.UnloadRenderTexture(_world);
        _views.Dispose();
        _smoothing.Dispose();
        _scene.Dispose();
    }

    // The smoothing shader multiplies by the copy's colour, so the passes cost no extra draw.
    private static Raylib_cs.Color ImageTint()
    {
        var camera = Camera.Main;
        return camera is null ? Raylib_cs.Color.White : FullScreenPass.TintOf(camera).ToRaylib();
    }

    private void FitWorldTarget(int width, int height)
    {
        if (_world.Id != 0 && _world.Texture.Width == width && _world.Texture.Height == height) return;
        if (_world.Id != 0) Raylib.UnloadRenderTexture(_world);
        _world = Raylib.LoadRenderTexture(width, height);
    }
}
