namespace MergeArena.Game;

/// <summary>The developer panel: a small switch at the top left that opens a column of the developer operations.</summary>
public static class DeveloperPanelLayout
{
    private static readonly Color Face = GameColors.PlayerDeep;

    public static UiSpec Build() =>
        Ui.Node("DeveloperPanel").Fill().With<DeveloperTools>()
            .Bind<DeveloperTools>(d => d.buttonsWrapper = d.Transform.Find("Buttons")!.SceneObject)[
            Ui.Button("DevToggle", 130, 80, Face, Ui.Darker(Face)).Anchor(UiAnchor.TopLeft).At(30, -30)
                .OnClick<DeveloperTools>(d => d.ToggleButtonsWrapper())[
                Ui.Label("Caption", "DEV", 40, Color.White, 110)],
            Ui.Panel("Buttons", new Color(1, 1, 1, 0.95f)).Anchor(UiAnchor.TopLeft).At(30, -130).Size(420, 560).Hidden()[
                DevButton("Logs", "Logs: On", 0, d =>
                {
                    d.ToggleLogging();
                    d.Transform.Find("Buttons/Logs/Caption")!.SceneObject.GetComponent<Text>()!.Value = d.LogsButtonLabel;
                }),
                DevButton("Timescale", "Time x5", 1, d => d.ToggleTimescale()),
                DevButton("AddMoney", "+2000", 2, _ => GMgr.Instance?.Add2000Money()),
                DevButton("DeleteSettings", "Reset save", 3, d => d.Dev_DeleteSettings())]];

    private static UiSpec DevButton(string name, string caption, int row, Action<DeveloperTools> click) =>
        Ui.Button(name, 360, 100, GameColors.PrimaryButton, GameColors.PrimaryButtonEdge).Anchor(UiAnchor.Top).At(0, -30 - row * 130)
            .OnClick(click)[
            Ui.Label("Caption", caption, 44, Color.White, 330)];
}
