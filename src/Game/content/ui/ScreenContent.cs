namespace MergeArena.Game;

/// <summary>
/// The screens' content: the overlay canvases of the main scene (the main screen, the dialog layer,
/// the floating message on top) and the developer panel.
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
        dialogs.Add(UiTemplates.Register("QuitDialog", QuitDialogLayout.Build()));
    }

    /// <summary>
    /// Builds the main scene's screens into the scene being built and returns the main screen's manager.
    /// Made after the game manager and the money manager, it hands them the floating message and the money label.
    /// </summary>
    public static UIMgr CreateScreens()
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
        var message = FloatingTextLayout.Build().Build(top.Transform).GetComponent<FloatingTextAnimation>();
        if (GMgr.Instance is { } game) game.textAnimation = message;
        if (MoneyMgr.Instance is { } money) money.moneyText = screen.GetComponentInChildren<MoneyText>(true);

        // The panel outlives scene loads: one is enough.
        if (DeveloperTools.DebugMode && SceneManager.FindObjectOfType<DeveloperTools>(includeInactive: true) is null) CreateDeveloperPanel();
        return screen;
    }

    /// <summary>The developer panel on its own canvas, kept across scene loads like its tools.</summary>
    public static DeveloperTools CreateDeveloperPanel()
    {
        var canvas = UiNode.CreateCanvas("DeveloperCanvas");
        canvas.SortOrder = DEVELOPER_CANVAS_ORDER;
        return DeveloperPanelLayout.Build().Build(canvas.Transform).GetComponent<DeveloperTools>()!;
    }
}
