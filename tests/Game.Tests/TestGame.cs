namespace MergeArena.Game.Tests;

/// <summary>
/// A headless game for one test: a host on a fixed 60 fps clock with scripted input and an
/// in-memory store (or the store given), the game's content loaded, and every log line recorded.
/// Starting one resets all static state, so nothing of an earlier test is left.
/// </summary>
public sealed class TestGame : IDisposable
{
    private TestGame(ISettingsStore store, int seed, double step)
    {
        Clock = new FixedClock(step);
        Input = new ScriptedInput();
        Store = store;
        Host = new GameHost(new HostOptions { Clock = Clock, Input = Input, Store = store, Seed = seed });
        PlatformLog.LineWritten += LogLines.Add;
        GameContent.Load();
    }

    public GameHost Host { get; }

    public ISettingsStore Store { get; }

    public FixedClock Clock { get; }

    public ScriptedInput Input { get; }

    /// <summary>Every line the platform log wrote, in order.</summary>
    public List<string> LogLines { get; } = new();

    public static TestGame Start(int seed = 1, ISettingsStore? store = null, double step = 1.0 / 60.0) =>
        new(store ?? new InMemorySettingsStore(), seed, step);

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunSeconds(float seconds) => Host.Step((int)Math.Ceiling(seconds / Clock.Step));

    /// <summary>Steps until the condition holds; fails the test when it does not within <paramref name="seconds"/> of frames.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 10f)
    {
        var frames = (int)Math.Ceiling(seconds / Clock.Step);
        Assert.True(Host.StepUntil(condition, frames), $"The condition did not hold within {seconds} s.");
    }

    public void Dispose() => Host.Dispose();
}
