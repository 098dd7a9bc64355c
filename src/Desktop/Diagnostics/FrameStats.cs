using System.Diagnostics;

namespace MergeArena.Desktop;

/// <summary>What one frame cost, smoothed over recent frames, for the debug overlay.</summary>
internal sealed class FrameStats
{
    private const double Smoothing = 0.1;
    private long _frameStart;
    private long _drawStart;
    private long _drawTicks;

    public double FrameMs { get; private set; }

    /// <summary>The host's frame without its drawing: input, updates, routines, tweens, physics.</summary>
    public double UpdateMs { get; private set; }

    public double DrawMs { get; private set; }

    /// <summary>Draw commands the renderers sent this frame: models, quads and glyphs.</summary>
    public int DrawCalls { get; private set; }

    private int _drawCallsThisFrame;

    public void BeginFrame()
    {
        var now = Stopwatch.GetTimestamp();
        if (_frameStart != 0) FrameMs = Smooth(FrameMs, Ms(now - _frameStart));
        _frameStart = now;
        _drawTicks = 0;
        _drawCallsThisFrame = 0;
    }

    public void BeginDraw() => _drawStart = Stopwatch.GetTimestamp();

    public void EndDraw() => _drawTicks += Stopwatch.GetTimestamp() - _drawStart;

    public void CountDraws(int count) => _drawCallsThisFrame += count;

    /// <summary>After the host's step: <paramref name="stepTicks"/> is the whole step, drawing included.</summary>
    public void EndStep(long stepTicks)
    {
        DrawMs = Smooth(DrawMs, Ms(_drawTicks));
        UpdateMs = Smooth(UpdateMs, Ms(stepTicks - _drawTicks));
        DrawCalls = _drawCallsThisFrame;
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static double Smooth(double previous, double sample) => previous == 0 ? sample : previous + (sample - previous) * Smoothing;
}
