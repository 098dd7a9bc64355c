/*
 * Builds the developer panel's tree: a node carrying DeveloperTools, a toggle button, and a hidden
 * grid of operation buttons. Clicks go to DeveloperTools, except for the money button, which calls
 * GMgr and does nothing when there is no instance. Node names are part of the wiring, because the
 * component finds its parts by path.
 */
namespace MergeArena.Game;

/// <summary>
/// The developer panel: a small switch at the top left that opens a grid of the developer operations,
/// both below the window's debug overlay, which a developer run shows in that corner.
/// </summary>
public static class DeveloperPanelLayout
{
    private static readonly Color Face = GameColors.PlayerDeep;

    public static UiSpec Build() =>
        Ui.Node("DeveloperPanel").Fill().With<DeveloperTools>()
            .Bind<DeveloperTools>(d =>
            {
                d.buttonsWrapper = d.Transform.Find("Buttons")!.SceneObject;
                // This path leads through the "Logs" button to the "Caption" label that DevButton
                // adds, so renaming either breaks the lookup.
                d.logsButtonText = d.Transform.Find("Buttons/Logs/Caption")!.SceneObject.GetComponent<Text>();
            })[
            Ui.Button("DevToggle", 130, 80, Face, Ui.Darker(Face)).Anchor(UiAnchor.TopLeft).At(30, -300)
                .OnClick<DeveloperTools>(d => d.ToggleButtonsWrapper())[
                Ui.Label("Caption", "DEV", 40, Color.White, 110)],
            Ui.Panel("Buttons", new Color(1, 1, 1, 0.95f)).Anchor(UiAnchor.TopLeft).At(30, -400).Size(760, 700).Hidden()[
                DevButton("Logs", "Logs: On", 0, 0, d => d.ToggleLogging()),
                DevButton("Timescale", "Time x5", 1, 0, d => d.ToggleTimescale()),
                DevButton("AddMoney", "+2000", 0, 1, _ => GMgr.Instance?.Add2000Money()),
                DevButton("DeleteSettings", "Reset save", 1, 1, d => d.Dev_DeleteSettings()),
                DevButton("ShowRV", "Video ad", 0, 2, d => d.ShowRV()),
                DevButton("ShowInterstitial", "Interstitial", 1, 2, d => d.ShowInterstitial()),
                DevButton("MediationTestSuite", "Ad test suite", 0, 3, d => d.OpenMediationTestSuite()),
                DevButton("AdAdaptersDebug", "Ad debug", 1, 3, d => d.SetAdAdaptersDebug()),
                DevButton("Notifications", "Notifications", 0, 4, d => d.TestNotifications())]];

    /// <summary>
    /// Cells step 370 across and 130 down, leaving gaps of 30. Row 4 ends 30 + 4 * 130 + 100 = 650
    /// down the 700-high panel, so a sixth row needs a taller one.
    /// </summary>
    private static UiSpec DevButton(string name, string caption, int column, int row, Action<DeveloperTools> click) =>
        Ui.Button(name, 340, 100, GameColors.PrimaryButton, GameColors.PrimaryButtonEdge).Anchor(UiAnchor.TopLeft)
            .At(30 + column * 370, -30 - row * 130)
            .OnClick(click)[
            Ui.Label("Caption", caption, 42, Color.White, 310)];
}
