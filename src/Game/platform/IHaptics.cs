namespace MergeArena.Game;

/// <summary>The haptics layer's own types; 7 and 8 exist there but the game never asks for them.</summary>
public enum HapticType
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    RigidImpact = 7,
    SoftImpact = 8,
    None = 9,
}

/// <summary>The device's haptics: typed pulses, transient pulses and continuous haptics.</summary>
public interface IHaptics
{
    void Play(HapticType type);

    /// <summary>A single pulse; intensity and sharpness in [0, 1].</summary>
    void PlayTransient(float intensity, float sharpness);

    /// <summary>A continuous haptic for <paramref name="duration"/> seconds, or <paramref name="fallback"/> where none is available.</summary>
    void PlayContinuous(float intensity, float sharpness, float duration, HapticType fallback);

    void StopContinuous();
}
