namespace MergeArena.Engine;

/// <summary>
/// The states and float parameters of an animator, built once and shared by every animator that
/// uses it. The first state is the one an animator starts in. Parameters are the ones the states name.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> _parameters = new();
    private readonly List<float> _defaults = new();

    public AnimatorController(params AnimatorState[] states)
    {
        if (states.Length == 0) throw new ArgumentException("A controller needs a state.", nameof(states));
        States = states;
        SpeedSlots = new int[states.Length];
        CycleOffsetSlots = new int[states.Length];
        for (var i = 0; i < states.Length; i++)
        {
            SpeedSlots[i] = states[i].SpeedParameter is { } speed ? Declare(speed, 1f) : -1;
            CycleOffsetSlots[i] = states[i].CycleOffsetParameter is { } offset ? Declare(offset, 0f) : -1;
        }
    }

    public IReadOnlyList<AnimatorState> States { get; }

    public AnimatorState DefaultState => States[0];

    /// <summary>Per state, the parameter slot of its speed multiplier and of its cycle offset, or -1.</summary>
    internal int[] SpeedSlots { get; }

    internal int[] CycleOffsetSlots { get; }

    /// <summary>The index of the named state, or -1.</summary>
    internal int IndexOf(string stateName)
    {
        for (var i = 0; i < States.Count; i++)
            if (States[i].Name == stateName) return i;
        return -1;
    }

    /// <summary>The parameter's slot, or -1 for a name no state uses.</summary>
    internal int ParameterSlot(string name) => _parameters.GetValueOrDefault(name, -1);

    internal float[] NewParameterValues() => _defaults.ToArray();

    internal void CopyDefaultsInto(float[] values) => _defaults.CopyTo(values);

    private int Declare(string name, float defaultValue)
    {
        if (_parameters.TryGetValue(name, out var slot)) return slot;
        slot = _defaults.Count;
        _parameters[name] = slot;
        _defaults.Add(defaultValue);
        return slot;
    }
}
