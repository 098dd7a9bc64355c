namespace MergeArena.Game;

/// <summary>The game's haptic types; each maps to the haptics layer's type of the same name.</summary>
public enum VibrationType
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    None = 7,
}
