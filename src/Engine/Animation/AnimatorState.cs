namespace MergeArena.Engine;

/// <summary>
/// One state of an animator controller: a clip of <see cref="Length"/> seconds, looping or not,
/// whose speed can be scaled by a float parameter and whose cycle can be shifted by another.
/// Shared data: build it once, with the controller.
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, float length, bool loop, params AnimationEvent[] events)
    {
        if (length <= 0) throw new ArgumentOutOfRangeException(nameof(length), length, "A state lasts some time.");
        Name = name;
        Length = length;
        Loop = loop;
        Events = events.OrderBy(e => e.Time).ToArray();
        var normalized = new float[Events.Count];
        for (var i = 0; i < normalized.Length; i++) normalized[i] = Events[i].Time / length;
        NormalizedEventTimes = normalized;
    }

    public string Name { get; }

    /// <summary>Seconds of one cycle at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>A float parameter the playback speed is multiplied by (it starts at 1), or none.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>A float parameter added to the state's normalised time (it starts at 0), or none.</summary>
    public string? CycleOffsetParameter { get; init; }

    /// <summary>The events, in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }

    internal float[] NormalizedEventTimes { get; }

    public override string ToString() => Name;
}
