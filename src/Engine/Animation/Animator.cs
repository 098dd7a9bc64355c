namespace MergeArena.Engine;

/// <summary>
/// Plays the states of a shared <see cref="AnimatorController"/> on one object (layer 0 only) and calls
/// the current state's events on the object's <see cref="IAnimationEventReceiver"/> components. A
/// cross-fade blends from the old state, whose events stop at once. Advanced in the animation phase.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    private float[] _parameters = Array.Empty<float>();
    private int _current = -1;
    private double _time;
    private int _previous = -1;
    private double _previousTime;
    private float _fadeDuration;
    private float _fadeElapsed;
    private int _entries;
    private AnimationWorld? _world;

    /// <summary>Setting a controller resets the parameters and enters its first state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _parameters = value?.NewParameterValues() ?? Array.Empty<float>();
            _previous = -1;
            Enter(value is null ? -1 : 0);
        }
    }

    public AnimatorState? CurrentState => _current >= 0 ? _controller!.States[_current] : null;

    public string CurrentStateName => CurrentState?.Name ?? "";

    /// <summary>Cycles played of the current state, counting on past 1 (cycle offset included).</summary>
    public float NormalizedTime => (float)(_time + CycleOffset(_current));

    /// <summary>The state being faded out, or none.</summary>
    public AnimatorState? PreviousState => _previous >= 0 ? _controller!.States[_previous] : null;

    public float PreviousNormalizedTime => (float)(_previousTime + CycleOffset(_previous));

    public bool IsInTransition => _previous >= 0;

    /// <summary>The current state's weight in the pose: from 0 at the start of a cross-fade to 1 at its end.</summary>
    public float TransitionBlend => _previous >= 0 ? MathX.Clamp01(_fadeElapsed / _fadeDuration) : 1f;

    public void SetFloat(string name, float value)
    {
        var slot = _controller?.ParameterSlot(name) ?? -1;
        if (slot < 0)
        {
            EngineLog.Error($"Animator on '{SceneObject.Name}' has no parameter '{name}'.");
            return;
        }

        _parameters[slot] = value;
    }

    public float GetFloat(string name)
    {
        var slot = _controller?.ParameterSlot(name) ?? -1;
        return slot < 0 ? 0f : _parameters[slot];
    }

    /// <summary>Back to how a new animator starts: every parameter at its default, the first state from its start.</summary>
    public void Rewind()
    {
        _controller?.CopyDefaultsInto(_parameters);
        _previous = -1;
        _previousTime = 0;
        _fadeDuration = 0;
        _fadeElapsed = 0;
        Enter(_controller is null ? -1 : 0);
    }

    /// <summary>Switches to the state at once, from its start.</summary>
    public void Play(string stateName)
    {
        var index = Find(stateName);
        if (index < 0) return;
        _previous = -1;
        Enter(index);
    }

    /// <summary>
    /// Starts the state from its start and blends into it over <paramref name="normalizedTransitionDuration"/>
    /// of its length. A cross-fade to the state already being faded into changes nothing.
    /// </summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = 0)
    {
        if (layer != 0)
        {
            EngineLog.Error($"Animator on '{SceneObject.Name}' has only layer 0, not {layer}.");
            return;
        }

        var index = Find(stateName);
        if (index < 0 || (_previous >= 0 && index == _current)) return;
        var duration = normalizedTransitionDuration * _controller!.States[index].Length;
        if (_current < 0 || duration <= 0)
        {
            Play(stateName);
            return;
        }

        _previous = _current;
        _previousTime = _time;
        _fadeDuration = duration;
        _fadeElapsed = 0;
        Enter(index);
    }

    protected internal override void OnEnable()
    {
        _world ??= AnimationWorld.For(SceneObject.World!.Host);
        _world.Register(this);
    }

    protected internal override void OnDisable() => _world?.Unregister(this);

    internal void Advance(float dt)
    {
        if (_current < 0) return;
        var states = _controller!.States;
        if (_previous >= 0)
        {
            _previousTime += dt * Speed(_previous) / states[_previous].Length;
            _fadeElapsed += dt;
            if (_fadeElapsed >= _fadeDuration) _previous = -1;
        }

        var before = _time;
        _time += dt * Speed(_current) / states[_current].Length;
        FireEvents(before);
    }

    /// <summary>Fires the events whose time lies in [before, now) of the current state, cycle by cycle.</summary>
    private void FireEvents(double before)
    {
        var state = _controller!.States[_current];
        var times = state.NormalizedEventTimes;
        if (times.Length == 0) return;
        var offset = CycleOffset(_current);
        var from = before + offset;
        var to = _time + offset;
        if (to <= from) return;

        var entry = _entries;
        // An event at the very end of a cycle belongs to the cycle before the one "from" lies in.
        var firstCycle = state.Loop ? Math.Floor(from) - 1 : 0;
        var lastCycle = state.Loop ? Math.Floor(to) : 0;
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        for (var i = 0; i < times.Length; i++)
        {
            var at = cycle + times[i];
            if (at < from || at >= to) continue;
            Fire(state.Events[i].Name);
            // A receiver switched the state (or destroyed the object): the remaining events are gone.
            if (entry != _entries || IsDestroyed) return;
        }
    }

    private void Fire(string name)
    {
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IAnimationEventReceiver receiver || !components[i].IsActiveAndEnabled) continue;
            try
            {
                receiver.OnAnimationEvent(name);
            }
            catch (Exception e)
            {
                EngineLog.Error($"Animation event '{name}' of {components[i].GetType().Name} on '{SceneObject.Name}' failed: {e}");
            }
        }
    }

    private void Enter(int index)
    {
        _current = index;
        _time = 0;
        _entries++;
    }

    private int Find(string stateName)
    {
        var index = _controller?.IndexOf(stateName) ?? -1;
        if (index < 0) EngineLog.Error($"Animator on '{SceneObject.Name}' has no state '{stateName}'.");
        return index;
    }

    private float Speed(int state)
    {
        var slot = _controller!.SpeedSlots[state];
        return slot < 0 ? 1f : MathF.Max(0f, _parameters[slot]);
    }

    private float CycleOffset(int state)
    {
        if (state < 0) return 0f;
        var slot = _controller!.CycleOffsetSlots[state];
        return slot < 0 ? 0f : _parameters[slot];
    }
}
