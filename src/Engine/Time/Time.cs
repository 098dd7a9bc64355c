namespace MergeArena.Engine;

/// <summary>Game time, frame time, real time and the time scale of the current host.</summary>
public static class Time
{
    private static FrameClock Clock => GameHost.Require().Clock;

    /// <summary>Game seconds since the host started; stands still while the time scale is 0.</summary>
    public static float GameTime => (float)Clock.GameTime;

    /// <summary>Game seconds of this frame (scaled).</summary>
    public static float DeltaTime => Clock.DeltaTime;

    /// <summary>Real seconds of this frame, ignoring the time scale.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Real seconds since the host started.</summary>
    public static float RealTime => (float)Clock.RealTime;

    /// <summary>Frames stepped so far; the first frame is frame 1.</summary>
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value < 0 ? 0 : value;
    }
}

/// <summary>The host's clock state; advanced once per frame before anything else runs.</summary>
public sealed class FrameClock
{
    /// <summary>A frame never advances game time by more than this, so a stall does not teleport units.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    public double GameTime { get; private set; }
    public double RealTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;

    internal void Advance(double realSeconds)
    {
        if (realSeconds < 0 || double.IsNaN(realSeconds)) realSeconds = 0;
        var unscaled = (float)Math.Min(realSeconds, MaxDeltaTime);
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * TimeScale;
        RealTime += unscaled;
        GameTime += DeltaTime;
        FrameCount++;
    }
}
