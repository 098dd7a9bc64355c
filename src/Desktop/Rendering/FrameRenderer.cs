using MergeArena.Engine;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>The host's draw phase: the world, then the canvases, into the window's offscreen target.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private static readonly Raylib_cs.Color Sky = new(143, 211, 255, 255);
    private readonly GameHost _host;
    private readonly GameWindow _window;
    private readonly TextPainter _text;
    private readonly SpriteTextures _sprites;
    private readonly FrameStats _stats;

    public FrameRenderer(GameHost host, GameWindow window, TextPainter text, SpriteTextures sprites, FrameStats stats)
    {
        _host = host;
        _window = window;
        _text = text;
        _sprites = sprites;
        _stats = stats;
    }

    public void Draw()
    {
        _stats.BeginDraw();
        Raylib.BeginTextureMode(_window.Target);
        Raylib.ClearBackground(Sky);
        var i = 0;
        foreach (var name in new[] { "unit_melee_0", "unit_melee_4", "unit_melee_8", "unit_ranged_0", "unit_ranged_5", "unit_ranged_9", "helmet_1", "helmet_3", "chest", "shop", "hand", "coin" })
        {
            if (_sprites.TryGet(name, out var t))
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(2 + (i % 3) * 178, 2 + (i / 3) * 178, 176, 176), System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
            i++;
        }
        _text.Draw("关 12  金币不足!  Battle 1,250 $", new Rectangle(0, 880, 540, 60), 34, Raylib_cs.Color.White, HorizontalAlign.Center, VerticalAlign.Middle, outline: new Raylib_cs.Color(43, 58, 85, 255), outlineWidth: 3);
        Raylib.EndTextureMode();
        _stats.EndDraw();
    }

    public void Dispose()
    {
    }
}
