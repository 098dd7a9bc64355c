namespace MergeArena.Engine;

/// <summary>
/// Runs the world one frame at a time, in one fixed order. Starting a host clears every piece of
/// static state registered with <see cref="StaticState"/>, so a new host starts clean. One host runs
/// at a time; the static facades (<see cref="Time"/>, <see cref="Input"/>, <see cref="Templates"/> …) reach it.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly IClock _clock;
    private readonly IInputSource _inputSource;
    private readonly List<Action>[] _phases;
    private readonly Dictionary<Type, object> _services = new();
    private bool _disposed;
    private bool _saveFailing;

    public GameHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        Current?.Dispose();
        StaticState.ResetAll();

        _clock = options.Clock;
        _inputSource = options.Input;
        Audio = options.Audio;
        Store = options.Store;
        Random = new GameRandom(options.Seed);
        _phases = new List<Action>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _phases.Length; i++) _phases[i] = new List<Action>();

        World = new ObjectWorld(this);
        Scenes = new SceneRegistry(World);
        MainThreadId = Environment.CurrentManagedThreadId;
        Current = this;
    }

    /// <summary>The running host, or null.</summary>
    public static GameHost? Current { get; private set; }

    public FrameClock Clock { get; } = new();

    public InputState Input { get; } = new();

    public IAudioOutput Audio { get; }

    public ISettingsStore Store { get; }

    public GameRandom Random { get; }

    public ScreenState Screen { get; } = new();

    public SceneRegistry Scenes { get; }

    public TemplateRegistry Templates { get; } = new();

    public bool IsPaused { get; private set; }

    /// <summary>Something asked the program to end (the backend closes the window).</summary>
    public bool QuitRequested { get; set; }

    /// <summary>The thread that runs the frames: the one that built the host, until <see cref="HandOverToThisThread"/>.</summary>
    public int MainThreadId { get; private set; }

    /// <summary>Live components and running routines, for the debug overlay.</summary>
    public int LiveComponents => World.ComponentCount;

    public int RunningRoutines => World.Routines.Count;

    internal ObjectWorld World { get; }

    /// <summary>Raised when the application goes to (true) or comes back from (false) the background.</summary>
    public event Action<bool>? PauseChanged;

    internal static GameHost Require() =>
        Current ?? throw new InvalidOperationException("No game host is running.");

    /// <summary>The host's single instance of a subsystem, created on first use.</summary>
    public T Service<T>(Func<GameHost, T> create) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var service = create(this);
        _services[typeof(T)] = service;
        return service;
    }

    public T? FindService<T>() where T : class => _services.GetValueOrDefault(typeof(T)) as T;

    /// <summary>
    /// Makes the calling thread the one that runs the frames, for a host built on a worker (a program
    /// builds its game while its window opens). The builder must be done with it first.
    /// </summary>
    public void HandOverToThisThread() => MainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Adds work to a phase of every frame, after the work already there.</summary>
    public void AddPhaseHandler(FramePhase phase, Action handler) => _phases[(int)phase].Add(handler);

    public void RemovePhaseHandler(FramePhase phase, Action handler) => _phases[(int)phase].Remove(handler);

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Clock.Advance(_clock.NextFrameSeconds());

        Input.Poll(_inputSource);
        Run(FramePhase.Input);
        Run(FramePhase.Navigation);
        Run(FramePhase.Triggers);
        Run(FramePhase.UiEvents);

        Scenes.AdvanceLoads();
        MainThreadQueue.RunPending();
        World.RunStarts();
        World.RunUpdates();
        Run(FramePhase.Update);

        World.Routines.ResumeDue();
        Run(FramePhase.Routines);
        Run(FramePhase.Tweens);
        Run(FramePhase.Animation);
        Run(FramePhase.Particles);

        World.RunLateUpdates();
        Run(FramePhase.LateUpdate);

        Run(FramePhase.PreDraw);
        Run(FramePhase.Draw);

        World.Routines.ResumeEndOfFrame();
        Run(FramePhase.EndOfFrame);
        World.FlushDestroyed();
        CommitStore();
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Steps until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/> frames; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }

        return condition();
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        World.BroadcastPause(paused);
        PauseChanged?.Invoke(paused);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var service in _services.Values)
            if (service is IDisposable d) d.Dispose();
        try
        {
            Store.Commit();
        }
        catch (Exception e)
        {
            EngineLog.Error($"Final store commit failed: {e.Message}");
        }

        if (Current == this) Current = null;
    }

    // A failing disk must not stop the game: the store keeps the frame's writes and tries again next frame.
    // One line when saving starts failing and one when it works again, not one every frame in between.
    private void CommitStore()
    {
        try
        {
            Store.Commit();
            if (!_saveFailing) return;
            _saveFailing = false;
            EngineLog.Warning("Saving works again; every change has been written.");
        }
        catch (Exception e)
        {
            if (_saveFailing) return;
            _saveFailing = true;
            EngineLog.Error($"Saving failed, will retry every frame: {e.Message}");
        }
    }

    // A fault in one phase's work must not stop the rest of the frame, nor the frames after it.
    private void Run(FramePhase phase)
    {
        var handlers = _phases[(int)phase];
        for (var i = 0; i < handlers.Count; i++)
        {
            try
            {
                handlers[i]();
            }
            catch (Exception e)
            {
                EngineLog.Error($"{phase} work failed: {e}");
            }
        }
    }
}
