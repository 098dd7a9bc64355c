namespace MergeArena.Game;

/// <summary>The game's haptics, gated by the player's vibration switch.</summary>
public static class VibrationMgr
{
    private static bool Enabled =>
        GameSettings.Instance.IsAlive() ? GameSettings.Instance.VibrationEnabled : Storage.VibrationEnabled.Value;

    public static void Vibrate(VibrationType type)
    {
        if (Enabled) GamePlatform.Haptics.Play(ToType(type));
    }

    public static void VibrateTransient(float intensity, float sharpness)
    {
        if (Enabled) GamePlatform.Haptics.PlayTransient(intensity, sharpness);
    }

    public static void ContinousHaptic(float intensity, float sharpness, float duration)
    {
        if (Enabled) GamePlatform.Haptics.PlayContinuous(intensity, sharpness, duration, HapticType.Selection);
    }

    /// <summary>Stopping is never gated: a haptic started before the switch went off must still end.</summary>
    public static void StopContinousHaptic() => GamePlatform.Haptics.StopContinuous();

    /// <summary>A series of pulses; the caller runs it as a routine on one of its own objects.</summary>
    public static IEnumerator<Wait> VibrateContinously(VibrationType type, int count, float delay, float initialDelay)
    {
        if (!Enabled) yield break;
        yield return Wait.Seconds(initialDelay);
        var haptic = ToType(type);
        for (var i = 0; i < count; i++)
        {
            GamePlatform.Haptics.Play(haptic);
            yield return Wait.Seconds(delay);
        }
    }

    public static HapticType ToType(VibrationType type) => type switch
    {
        VibrationType.Selection => HapticType.Selection,
        VibrationType.Success => HapticType.Success,
        VibrationType.Warning => HapticType.Warning,
        VibrationType.Failure => HapticType.Failure,
        VibrationType.LightImpact => HapticType.LightImpact,
        VibrationType.MediumImpact => HapticType.MediumImpact,
        VibrationType.HeavyImpact => HapticType.HeavyImpact,
        VibrationType.None => HapticType.None,
        _ => HapticType.Failure,
    };
}
