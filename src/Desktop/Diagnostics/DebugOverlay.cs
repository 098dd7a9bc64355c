using System.Numerics;
using MergeArena.Engine;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>F3 shows or hides a panel of frame costs and live object counts over the window.</summary>
internal sealed class DebugOverlay
{
    private readonly FrameStats _stats;
    private readonly TextPainter _text;
    private readonly char[] _buffer = new char[256];

    public DebugOverlay(FrameStats stats, TextPainter text)
    {
        _stats = stats;
        _text = text;
    }

    public bool Visible { get; set; }

    /// <summary>After the host's step: F3 as the game's latched input saw it, so a quick tap counts too.</summary>
    public void HandleToggle(GameHost host)
    {
        if (host.Input.GetKeyDown(Key.F3)) Visible = !Visible;
    }

    public void Draw(GameHost host)
    {
        if (!Visible) return;
        const float size = 15f;
        const float line = 19f;
        Raylib.DrawRectangleRounded(new Rectangle(8, 8, 236, 6 * line + 12), 0.15f, 6, new Raylib_cs.Color(20, 28, 44, 200));
        var y = 14f;
        var b = _buffer.AsSpan();
        Line(ref y, line, size, b.TryWrite($"frame   {_stats.FrameMs,6:0.00} ms", out var n) ? n : 0);
        Line(ref y, line, size, b.TryWrite($"update  {_stats.UpdateMs,6:0.00} ms", out n) ? n : 0);
        Line(ref y, line, size, b.TryWrite($"draw    {_stats.DrawMs,6:0.00} ms", out n) ? n : 0);
        Line(ref y, line, size, b.TryWrite($"draws   {_stats.DrawCalls,6}", out n) ? n : 0);
        Line(ref y, line, size, b.TryWrite($"objects {host.LiveComponents,6} components", out n) ? n : 0);
        Line(ref y, line, size, b.TryWrite($"        {host.RunningRoutines,6} routines", out n) ? n : 0);
    }

    // The line is already written into the buffer, so drawing the panel allocates nothing.
    private void Line(ref float y, float step, float size, int written)
    {
        _text.Draw(_buffer.AsSpan(0, written), new Rectangle(16, y, 220, step), size, Raylib_cs.Color.White, HorizontalAlign.Left, VerticalAlign.Middle);
        y += step;
    }
}
