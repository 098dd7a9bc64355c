using MergeArena.Engine;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>
/// The clip rectangle of what is being drawn, in screen pixels (y up). Scroll views clip their
/// content; a horizontal or vertical fill narrows the clip further while it draws. Switching only
/// when the rectangle changes keeps consecutive items in one batch.
/// </summary>
internal sealed class ScissorClip
{
    private int _screenHeight;
    private Rect? _active;

    public void Begin(int screenHeight)
    {
        _screenHeight = screenHeight;
        _active = null;
    }

    /// <summary>Clips to <paramref name="clip"/>, or stops clipping when it is null.</summary>
    public void Set(Rect? clip)
    {
        if (_active == clip) return;
        if (_active is not null) Raylib.EndScissorMode();
        _active = clip;
        if (clip is not { } r) return;
        var x = (int)MathF.Floor(r.X);
        var top = (int)MathF.Floor(_screenHeight - r.YMax);
        var w = Math.Max(0, (int)MathF.Ceiling(r.XMax) - x);
        var h = Math.Max(0, (int)MathF.Ceiling(_screenHeight - r.Y) - top);
        Raylib.BeginScissorMode(x, top, w, h);
    }

    public void End() => Set(null);
}
