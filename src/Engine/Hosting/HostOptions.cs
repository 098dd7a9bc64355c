namespace MergeArena.Engine;

/// <summary>What a host is given by whoever runs it: the desktop program, or a test.</summary>
public sealed class HostOptions
{
    public IClock Clock { get; init; } = new FixedClock();

    public IInputSource Input { get; init; } = new ScriptedInput();

    public IAudioOutput Audio { get; init; } = new RecordingAudioOutput();

    public ISettingsStore Store { get; init; } = new InMemorySettingsStore();

    /// <summary>Seed of the gameplay random source; none draws a fresh seed.</summary>
    public int? Seed { get; init; }
}
