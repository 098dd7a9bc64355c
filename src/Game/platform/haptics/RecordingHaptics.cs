using System.Globalization;

namespace MergeArena.Game;

/// <summary>
/// The desktop has no haptics motor: it records what it was asked (the latest
/// <see cref="MaxRecorded"/> requests, so a long run does not grow), and writes each request to the
/// debug log. The player's vibration switch is honoured before a request gets here. Requests are
/// kept as values and put into words only when read or logged, so a battle's hit pulses allocate nothing.
/// </summary>
public sealed class RecordingHaptics : IHaptics
{
    public const int MaxRecorded = 1024;

    private readonly Queue<Request> _recorded = new(MaxRecorded);

    /// <summary>The recorded requests in words, oldest first.</summary>
    public IReadOnlyList<string> Requests => _recorded.Select(r => r.ToString()).ToList();

    public void Play(HapticType type) => Record(new Request(RequestKind.Typed, type, 0f, 0f, 0f));

    public void PlayTransient(float intensity, float sharpness) =>
        Record(new Request(RequestKind.Transient, HapticType.None, intensity, sharpness, 0f));

    public void PlayContinuous(float intensity, float sharpness, float duration, HapticType fallback) =>
        Record(new Request(RequestKind.Continuous, fallback, intensity, sharpness, duration));

    public void StopContinuous() => Record(new Request(RequestKind.Stop, HapticType.None, 0f, 0f, 0f));

    private void Record(Request request)
    {
        if (_recorded.Count == MaxRecorded) _recorded.Dequeue();
        _recorded.Enqueue(request);
        if (Logs.DEBUG) Logs.D("[Haptics] " + request);
    }

    private enum RequestKind
    {
        Typed,
        Transient,
        Continuous,
        Stop,
    }

    private readonly record struct Request(RequestKind Kind, HapticType Type, float Intensity, float Sharpness, float Duration)
    {
        public override string ToString() => Kind switch
        {
            RequestKind.Typed => $"haptic {Type}",
            RequestKind.Transient => string.Create(CultureInfo.InvariantCulture, $"transient {Intensity:0.##} {Sharpness:0.##}"),
            RequestKind.Continuous => string.Create(CultureInfo.InvariantCulture, $"continuous {Intensity:0.##} {Sharpness:0.##} {Duration:0.##}s"),
            _ => "stop continuous",
        };
    }
}
