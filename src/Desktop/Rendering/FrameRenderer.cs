using MergeArena.Engine;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>The host's draw phase: the world, then the canvases, into the window's offscreen target.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GameHost _host;
    private readonly GameWindow _window;
    private readonly FrameStats _stats;
    private readonly SceneRenderer _scene = new();
    private readonly UiRenderer _ui;

    public FrameRenderer(GameHost host, GameWindow window, TextPainter text, SpriteTextures sprites, FrameStats stats)
    {
        _host = host;
        _window = window;
        _stats = stats;
        _ui = new UiRenderer(text, sprites);
    }

    public void Draw()
    {
        _stats.BeginDraw();
        Raylib.BeginTextureMode(_window.Target);
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        var calls = _scene.Draw(RenderWorld.Current, _window.RenderWidth, _window.RenderHeight);
        calls += _ui.Draw(UiSystem.Current, _window.RenderHeight);
        Raylib.EndTextureMode();
        _stats.CountDraws(calls);
        _stats.EndDraw();
    }

    public void Dispose() => _scene.Dispose();
}
