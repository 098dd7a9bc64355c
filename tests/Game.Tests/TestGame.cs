namespace MergeArena.Game.Tests;

/// <summary>
/// A headless game for one test: a host on a fixed 60 fps clock with scripted input and an
/// in-memory store (or the store given), the game's content loaded, and every log line recorded.
/// Starting one resets all static state, so nothing of an earlier test is left. A component hook,
/// routine or queued action that throws fails the test at the next step (or at the end): the
/// engine only logs such failures, so they would pass unseen otherwise.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly Action<LogLevel, string> _previousEngineSink;
    private readonly Predicate<string>? _expectedErrors;

    private TestGame(ISettingsStore store, int seed, double step, bool loadContent, Predicate<string>? expectedErrors, IInputSource? input)
    {
        _expectedErrors = expectedErrors;
        Clock = new FixedClock(step);
        Input = new ScriptedInput();
        Store = store;
        Host = new GameHost(new HostOptions { Clock = Clock, Input = input ?? Input, Store = store, Seed = seed });
        PlatformLog.LineWritten += LogLines.Add;
        _previousEngineSink = EngineLog.Sink;
        EngineLog.Sink = RecordEngineLine;
        if (loadContent) GameContent.Load();
    }

    public GameHost Host { get; }

    public ISettingsStore Store { get; }

    public FixedClock Clock { get; }

    public ScriptedInput Input { get; }

    /// <summary>Every line the platform log wrote, in order.</summary>
    public List<string> LogLines { get; } = new();

    /// <summary>Failures the engine caught and logged and the test has not looked at yet; a test that provokes one clears it.</summary>
    public List<string> EngineErrors { get; } = new();

    /// <summary>Every line the engine logged, in order.</summary>
    public List<string> EngineLines { get; } = new();

    /// <param name="loadContent">False for a test that starts the game the way the program does, which loads the content itself.</param>
    /// <param name="expectedErrors">Engine errors the test provokes on purpose (a store that cannot save); they fail nothing.</param>
    /// <param name="input">Another input source than <see cref="Input"/> (a monkey's); the scripted one then goes unread.</param>
    public static TestGame Start(int seed = 1, ISettingsStore? store = null, double step = 1.0 / 60.0, bool loadContent = true, Predicate<string>? expectedErrors = null, IInputSource? input = null) =>
        new(store ?? new InMemorySettingsStore(), seed, step, loadContent, expectedErrors, input);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            ThrowOnEngineErrors();
        }
    }

    public void RunSeconds(float seconds) => Step((int)Math.Ceiling(seconds / Clock.Step));

    /// <summary>Steps until the condition holds; fails the test when it does not within <paramref name="seconds"/> of frames.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 10f)
    {
        var frames = (int)Math.Ceiling(seconds / Clock.Step);
        for (var i = 0; i < frames && !condition(); i++) Step();
        Assert.True(condition(), $"The condition did not hold within {seconds} s.");
    }

    public void Dispose()
    {
        Host.Dispose();
        EngineLog.Sink = _previousEngineSink;
        ThrowOnEngineErrors();
    }

    private void RecordEngineLine(LogLevel level, string line)
    {
        EngineLines.Add(line);
        if (level == LogLevel.Error && _expectedErrors?.Invoke(line) != true) EngineErrors.Add(line);
        _previousEngineSink(level, line);
    }

    private void ThrowOnEngineErrors()
    {
        if (EngineErrors.Count == 0) return;
        var errors = string.Join("\n", EngineErrors);
        EngineErrors.Clear();
        throw new Xunit.Sdk.XunitException("The engine caught a failure:\n" + errors);
    }
}
