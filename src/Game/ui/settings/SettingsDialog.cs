using Brimel.Constants;

namespace MergeArena.Game;

/// <summary>
/// Behind the settings button: sound, music and vibration switches that act at once and are stored,
/// the language, the maker's web pages, and the developer-mode switch that turns the platform log
/// on or off across restarts. It keeps no state of its own.
/// </summary>
public sealed class SettingsDialog : BaseDialog
{
    public Image? soundIcon;
    public Image? vibrationIcon;
    public Image? musicIcon;

    /// <summary>The language buttons, each lit while its language is shown.</summary>
    public Image? englishButton;
    public Image? chineseButton;

    public Text? developerModeText;
    public ButtonBase? closeButton;

    public override DialogAnimationType GetAnimationType() => DialogAnimationType.INSTANT_AND_SCALE;

    public override float AnimationInTime() => 0.3f;

    public override float AnimationOutTime() => 0.15f;

    protected internal override ButtonBase? EscapeButton => closeButton;

    public void Initialize()
    {
        var settings = GameSettings.Instance;
        SetSound(settings.IsAlive() ? settings.SoundEnabled : Storage.SoundEnabled.Value);
        SetVibration(settings.IsAlive() ? settings.VibrationEnabled : Storage.VibrationEnabled.Value);
        ShowMusic();
        ShowLanguage();
        ShowDeveloperMode(DeveloperModeForced());
    }

    public void SetSound(bool enabled)
    {
        Storage.SoundEnabled.Value = enabled;
        if (GameSettings.Instance.IsAlive()) GameSettings.Instance.SoundEnabled = enabled;
        Tint(soundIcon, enabled);
    }

    public void SetVibration(bool enabled)
    {
        Storage.VibrationEnabled.Value = enabled;
        if (GameSettings.Instance.IsAlive()) GameSettings.Instance.VibrationEnabled = enabled;
        Tint(vibrationIcon, enabled);
    }

    /// <summary>The music has its own switch: the sound switch leaves it playing.</summary>
    public void SetMusic(bool enabled)
    {
        if (AudioManager.Instance.IsAlive()) AudioManager.Instance.MusicEnabled = enabled;
        ShowMusic();
    }

    public void ToggleSound() => SetSound(!GameSettings.Instance.IsAlive() || !GameSettings.Instance.SoundEnabled);

    public void ToggleVibration() => SetVibration(!GameSettings.Instance.IsAlive() || !GameSettings.Instance.VibrationEnabled);

    public void ToggleMusic() => SetMusic(!AudioManager.Instance.IsAlive() || !AudioManager.Instance.MusicEnabled);

    public void SetLanguage(GameLanguage language)
    {
        Texts.SetLanguage(language);
        ShowLanguage();
    }

    public void Settings_PrivacyPolicyClicked() => OpenLink(BrimelConstants.BRIMEL_PRIVACY_POLICY_URL);

    public void LikeUsClicked() => OpenLink(BrimelConstants.BRIMEL_SOCIAL_PAGE_URL);

    public void OpenBrimelsWebsite() => OpenLink(BrimelConstants.BRIMEL_WEBSITE_URL);

    public void ToggleDeveloperModeSetByUser()
    {
        var value = DeveloperModeForced() == 0 ? 1 : 0;
        PlatformLog.Enabled = value == 1;
        GameHost.Current!.Store.SetInt(ResolutionScript.DeveloperModeForcedByUserKey, value);
        GMgr.ShowMessage(GameTexts.DeveloperModeForcedSet, value);
        Logs.I(GameTexts.DeveloperModeForcedSet.Format(GameLanguage.English, value));
        ShowDeveloperMode(value);
    }

    public void OnCloseClicked() => Hide(false);

    private static int DeveloperModeForced() => GameHost.Current!.Store.GetInt(ResolutionScript.DeveloperModeForcedByUserKey, 0);

    private void ShowMusic() => Tint(musicIcon, !AudioManager.Instance.IsAlive() || AudioManager.Instance.MusicEnabled);

    private void ShowLanguage()
    {
        Tint(englishButton, Texts.Language == GameLanguage.English);
        Tint(chineseButton, Texts.Language == GameLanguage.Chinese);
    }

    private void ShowDeveloperMode(int value)
    {
        if (developerModeText.IsAlive()) developerModeText.Show(value == 1 ? GameTexts.DeveloperModeOn : GameTexts.DeveloperModeOff);
    }

    /// <summary>The platform opens only http and https pages; a page it cannot open is said so.</summary>
    private static void OpenLink(string url)
    {
        if (!GamePlatform.Links.Open(url)) GMgr.ShowMessage(GameTexts.PageNotOpened);
    }

    private static void Tint(Image? icon, bool on)
    {
        if (icon.IsAlive()) icon.Color = on ? Const.Colors.settings_icon_active : Const.Colors.settings_icon_inactive;
    }
}
