namespace MergeArena.Game;

/// <summary>What <see cref="ScreenContent.CreateScreens"/> made, for the scene builder to hand on.</summary>
public sealed record ScreenParts(UIMgr Main, FloatingTextAnimation Message, MoneyText Money);

/// <summary>
/// The screens' content: the overlay canvases of the main scene (the main screen, the dialog layer,
/// the save notice, the screen flash and the floating message on top) and the developer panel that
/// start-up builds.
/// </summary>
public static class ScreenContent
{
    public const int MAIN_CANVAS_ORDER = 0;
    public const int DIALOG_CANVAS_ORDER = 10;
    public const int TOP_CANVAS_ORDER = 20;
    public const int DEVELOPER_CANVAS_ORDER = 30;

    /// <summary>Registers the screens' dialog templates and adds them to the list the dialog manager creates dialogs from.</summary>
    public static void Load()
    {
        var dialogs = Brimel.Constants.Const.Dialogs.dialogs;
        dialogs.Add(UiTemplates.Register("NewWeaponDialog", NewUnitDialogsLayout.NewWeapon()));
        dialogs.Add(UiTemplates.Register("NewMergeDialog", NewUnitDialogsLayout.NewMerge()));
        dialogs.Add(UiTemplates.Register("SettingsDialog", SettingsLayout.Build()));
        dialogs.Add(UiTemplates.Register("MyCardsDialog", MyCardsLayout.Build()));
        dialogs.Add(UiTemplates.Register("QuitDialog", QuitDialogLayout.Build()));
    }

    /// <summary>
    /// Builds the main scene's screens into the scene being built. Nothing in a scene being built is
    /// awake yet, so the builder hands the message and the money label to their managers itself.
    /// </summary>
    public static ScreenParts CreateScreens()
    {
        _ = EventSystem.Current;
        var main = UiNode.CreateCanvas("MainCanvas");
        main.SortOrder = MAIN_CANVAS_ORDER;
        var screen = MainScreenLayout.Build().Build(main.Transform).GetComponent<UIMgr>()!;

        var dialogs = UiNode.CreateCanvas("DialogCanvas");
        dialogs.SortOrder = DIALOG_CANVAS_ORDER;
        DialogLayerLayout.Build(dialogs).Build(dialogs.Transform);

        var top = UiNode.CreateCanvas("TopCanvas");
        top.SortOrder = TOP_CANVAS_ORDER;
        SaveNoticeLayout.Build().Build(top.Transform);
        // Over the dialogs too (a chest opens in one), under the floating message; it never takes a touch.
        screen.flash = Ui.Layer("ScreenFlash", GameColors.ScreenFlash).Fill().With<CanvasGroup>().With<UIFlash>()
            .Bind<UIFlash>(f => f.canvasGroup = f.GetComponent<CanvasGroup>()!).Build(top.Transform).GetComponent<UIFlash>();
        var message = FloatingTextLayout.Build().Build(top.Transform).GetComponent<FloatingTextAnimation>()!;
        return new ScreenParts(screen, message, screen.GetComponentInChildren<MoneyText>(true)!);
    }

    /// <summary>
    /// The developer panel with its tools, on its own canvas; returns the canvas. Start-up builds it as
    /// its developer object: kept across scene loads in a developer run, destroyed in any other.
    /// </summary>
    public static SceneObject CreateDeveloperPanel()
    {
        var canvas = UiNode.CreateCanvas("DeveloperCanvas");
        canvas.SortOrder = DEVELOPER_CANVAS_ORDER;
        DeveloperPanelLayout.Build().Build(canvas.Transform);
        return canvas.SceneObject;
    }
}
