using MergeArena.Engine;

namespace MergeArena.Game.Tests.Screens;

internal static class ScreenRects
{
    /// <summary>The node's rectangle in screen pixels, as it is drawn now.</summary>
    public static Rect ScreenRect(SceneObject node)
    {
        var t = node.RectTransform();
        var r = t.Rect;
        var s = t.LossyScale;
        return new Rect(t.Position.X + r.X * s.X, t.Position.Y + r.Y * s.Y, r.Width * s.X, r.Height * s.Y);
    }
}
