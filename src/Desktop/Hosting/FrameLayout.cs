using System.Numerics;

namespace MergeArena.Desktop;

/// <summary>
/// Where the game's 9:16 frame sits in the window: the largest rectangle of that shape, centred,
/// with bars on the other sides. Maps window units (top-left origin, y down; pixels unless the screen
/// is scaled) into the game's screen (bottom-left origin, y up, in render-resolution pixels).
/// </summary>
internal readonly record struct FrameLayout(float X, float Y, float Width, float Height, int RenderWidth, int RenderHeight)
{
    public const float Aspect = 9f / 16f;

    /// <summary>The frame inside a window of <paramref name="windowWidth"/> x <paramref name="windowHeight"/> pixels.</summary>
    public static FrameLayout Fit(int windowWidth, int windowHeight, int renderWidth, int renderHeight)
    {
        float w = windowWidth, h = windowHeight;
        if (w / Math.Max(1f, h) > Aspect) w = h * Aspect;
        else h = w / Aspect;
        w = MathF.Max(1f, MathF.Round(w));
        h = MathF.Max(1f, MathF.Round(h));
        return new FrameLayout(MathF.Floor((windowWidth - w) / 2f), MathF.Floor((windowHeight - h) / 2f), w, h, renderWidth, renderHeight);
    }

    /// <summary>The render resolution that matches the frame pixel for pixel.</summary>
    public static (int Width, int Height) NativeResolution(int windowWidth, int windowHeight)
    {
        var frame = Fit(windowWidth, windowHeight, 1, 1);
        return ((int)frame.Width, (int)frame.Height);
    }

    /// <summary>A window pixel as a point of the game's screen; points outside the frame map outside [0, size].</summary>
    public Vector2 ToScreen(Vector2 windowPixel)
    {
        var x = (windowPixel.X - X) / Width * RenderWidth;
        var yDown = (windowPixel.Y - Y) / Height * RenderHeight;
        return new Vector2(x, RenderHeight - yDown);
    }
}
