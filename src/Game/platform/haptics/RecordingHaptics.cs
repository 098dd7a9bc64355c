namespace MergeArena.Game;

/// <summary>
/// The desktop has no haptics motor: it records what it was asked (the latest
/// <see cref="MaxRecorded"/> requests, so a long run does not grow), and writes each request to the
/// debug log. The player's vibration switch is honoured before a request gets here.
/// </summary>
public sealed class RecordingHaptics : IHaptics
{
    public const int MaxRecorded = 1024;

    public List<string> Requests { get; } = new();

    public void Play(HapticType type) => Record($"haptic {type}");

    public void PlayTransient(float intensity, float sharpness) => Record($"transient {intensity:0.##} {sharpness:0.##}");

    public void PlayContinuous(float intensity, float sharpness, float duration, HapticType fallback) =>
        Record($"continuous {intensity:0.##} {sharpness:0.##} {duration:0.##}s");

    public void StopContinuous() => Record("stop continuous");

    private void Record(string request)
    {
        if (Requests.Count == MaxRecorded) Requests.RemoveAt(0);
        Requests.Add(request);
        Logs.D("[Haptics] " + request);
    }
}
