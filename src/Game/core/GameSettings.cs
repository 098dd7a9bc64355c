namespace MergeArena.Game;

/// <summary>The sound and vibration switches of the run, read from the store when created; the settings dialog, which it opens, changes both.</summary>
public sealed class GameSettings : SceneSingleton<GameSettings>
{
    public bool SoundEnabled { get; set; }

    public bool VibrationEnabled { get; set; }

    /// <summary>The settings button's action.</summary>
    public void OpenSettingsDialog()
    {
        var dialog = GMgr.CreateDialog<SettingsDialog>();
        if (!dialog.IsAlive()) return;
        dialog.Initialize();
        dialog.RequestShow();
    }

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        SoundEnabled = Storage.SoundEnabled.Value;
        VibrationEnabled = Storage.VibrationEnabled.Value;
    }
}
