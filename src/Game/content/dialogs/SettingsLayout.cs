/*
 * Builds the settings card out of three small builders, Switch, LanguageButton and LinkButton,
 * whose clicks go to methods of the SettingsDialog on the root. There is no central wiring method:
 * the nodes the dialog needs later bind themselves, finding it with Owner and storing themselves
 * in its fields. The link buttons are not stored, as they only forward a click.
 */
namespace MergeArena.Game;

/// <summary>
/// The settings card: the sound, music and vibration switches side by side, the two languages, the
/// maker's three pages, and the developer-mode switch in small print at the foot.
/// </summary>
public static class SettingsLayout
{
    /// <summary>
    /// The dialog component has to stay on the root, because the Bind callbacks below reach it by
    /// climbing from their own node. Switches stand 270 apart and are 240 wide, which leaves 30
    /// between them. Link buttons step down by 130 at a height of 110, leaving 20. The
    /// developer-mode text starts with the "off" caption and is stored so that the dialog can
    /// change it.
    /// </summary>
    public static UiSpec Build() =>
        Ui.Node("SettingsDialog").Fill().With<SettingsDialog>()[
            Ui.Panel("Card").Size(900, 1330).With<AspectRatioScaler>(ScreenShapes.FitHeight)[
                Ui.Label("Title", GameTexts.Settings, 96, GameColors.PlayerBlue, 660).Anchor(UiAnchor.Top).At(0, -50),
                Ui.RoundButton("SettingsClose", "close", 110, GameColors.Danger).Anchor(UiAnchor.TopRight).At(-20, -20)
                    .OnClick<SettingsDialog>(d => d.OnCloseClicked()).Bind<ButtonBase>(b => Owner(b.SceneObject).closeButton = b),
                Switch("Sound", "sound", GameTexts.Sound, -270, d => d.ToggleSound()).Bind(o => Owner(o).soundIcon = Icon(o)),
                Switch("Music", "music", GameTexts.Music, 0, d => d.ToggleMusic()).Bind(o => Owner(o).musicIcon = Icon(o)),
                Switch("Vibration", "vibration", GameTexts.Vibration, 270, d => d.ToggleVibration()).Bind(o => Owner(o).vibrationIcon = Icon(o)),
                Ui.Icon("Globe", "globe", 76).Anchor(UiAnchor.Top).At(-150, -545),
                Ui.Caption("LanguageTitle", GameTexts.Language, 60, GameColors.PanelOutline, 260, TextAlignment.MiddleLeft).Anchor(UiAnchor.Top).At(40, -545),
                LanguageButton("English", GameTexts.EnglishName, -190, GameLanguage.English).Bind<Image>(i => Owner(i.SceneObject).englishButton = i),
                LanguageButton("Chinese", GameTexts.ChineseName, 190, GameLanguage.Chinese).Bind<Image>(i => Owner(i.SceneObject).chineseButton = i),
                LinkButton("PrivacyPolicy", GameTexts.PrivacyPolicy, -820, d => d.Settings_PrivacyPolicyClicked()),
                LinkButton("LikeUs", GameTexts.LikeUs, -950, d => d.LikeUsClicked()),
                LinkButton("MoreGames", GameTexts.MoreGames, -1080, d => d.OpenBrimelsWebsite()),
                DialogParts.PlainButton("DeveloperModeButton", 600, 80).Anchor(UiAnchor.Bottom).At(0, 24)
                    .OnClick<SettingsDialog>(d => d.ToggleDeveloperModeSetByUser())[
                    Ui.Caption("Label", GameTexts.DeveloperModeOff, 40, GameColors.PanelOutline with { A = 0.55f }, 580)
                        .Bind<Text>(t => Owner(t.SceneObject).developerModeText = t)]]];

    /// <summary>A round switch with its picture (tinted by the dialog) and its name under it.</summary>
    private static UiSpec Switch(string name, string icon, GameText caption, float x, Action<SettingsDialog> toggle) =>
        Ui.Node(name).Size(240, 300).Anchor(UiAnchor.Top).At(x, -190)[
            Ui.RoundButton(name + "Button", icon, 200, GameColors.Panel).Anchor(UiAnchor.Top).OnClick<SettingsDialog>(toggle),
            Ui.Caption("Caption", caption, 52, GameColors.PanelOutline, 240).Anchor(UiAnchor.Bottom).At(0, 10)];

    /// <summary>
    /// Both languages start in the disabled grey. Build stores the Image of the button itself, not
    /// of its label, so the dialog can recolour the face to mark the language in use. The handler
    /// captures the language parameter, which is separate for each call, so the two buttons cannot
    /// mix up their values.
    /// </summary>
    private static UiSpec LanguageButton(string name, GameText label, float x, GameLanguage language) =>
        Ui.Button(name + "Button", 320, 120, GameColors.Disabled, Ui.Darker(GameColors.Disabled)).Anchor(UiAnchor.Top).At(x, -635)
            .OnClick<SettingsDialog>(d => d.SetLanguage(language))[
            Ui.Label("Label", label, 64, Color.White, 290)];

    /// <summary>
    /// The action is passed in and run on the dialog, so a new page needs only a further call in
    /// Build with a free y and a method on SettingsDialog.
    /// </summary>
    private static UiSpec LinkButton(string name, GameText label, float y, Action<SettingsDialog> open) =>
        Ui.Button(name + "Button", 640, 110, GameColors.PlayerBlue, Ui.Darker(GameColors.PlayerBlue)).Anchor(UiAnchor.Top).At(0, y)
            .OnClick<SettingsDialog>(open)[
            Ui.Label("Label", label, 58, Color.White, 600)];

    /// <summary>
    /// Works from any depth in the tree and throws with the node's name if there is no dialog above
    /// it. Icon, below, goes the other way: it starts at the switch's outer node and goes down to
    /// that node's name plus "Button", then Icon, so Switch must keep naming its button after
    /// itself.
    /// </summary>
    private static SettingsDialog Owner(SceneObject o) =>
        o.GetComponentInParent<SettingsDialog>() ?? throw new InvalidOperationException($"'{o.Name}' is not in the settings dialog.");

    /// <summary>The picture on a switch's button.</summary>
    private static Image Icon(SceneObject node) => node.Transform.Find(node.Name + "Button/Icon")!.SceneObject.GetComponent<Image>()!;
}
