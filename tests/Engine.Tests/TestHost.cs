namespace MergeArena.Engine.Tests;

/// <summary>A headless host on a fixed 60 fps clock with scripted input, for one test.</summary>
internal static class TestHost
{
    public static GameHost Start(double step = 1.0 / 60.0, int seed = 1) =>
        new(new HostOptions { Clock = new FixedClock(step), Seed = seed });
}
