namespace MergeArena.Game;

/// <summary>The sound and vibration switches of the run, read from the store when created; the settings dialog changes both.</summary>
public sealed class GameSettings : SceneSingleton<GameSettings>
{
    public bool SoundEnabled { get; set; }

    public bool VibrationEnabled { get; set; }

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        SoundEnabled = Storage.SoundEnabled.Value;
        VibrationEnabled = Storage.VibrationEnabled.Value;
    }
}
