namespace MergeArena.Game;

/// <summary>The quit question: a small card with what happens to the player's progress, and STAY beside QUIT. Its texts are all here.</summary>
public static class QuitDialogLayout
{
    public const string Title = "Quit Merge Arena?";
    public const string SavedNote = "Your army and money are saved.";
    public const string BattleNote = "This battle will not count.";
    public const string Stay = "STAY";
    public const string Quit = "QUIT";

    public static UiSpec Build() =>
        Ui.Node("QuitDialog").Fill().With<QuitDialog>().Bind<QuitDialog>(Wire)[
            Ui.Panel("Card").Size(860, 560)[
                Ui.Label("Title", Title, 76, GameColors.PlayerBlue, 780).At(0, 170),
                Ui.Label("Note", SavedNote, 48, GameColors.PanelOutline, 780).At(0, 50)
                    .Then(o => o.GetComponent<Text>()!.OutlineWidth = 0),
                Ui.Button("StayButton", 340, 150, GameColors.BattleButton, Ui.Darker(GameColors.BattleButton)).At(-190, -140)
                    .OnClick<QuitDialog>(d => d.StayClicked())[
                    Ui.Label("Label", Stay, 70, Color.White, 300)],
                Ui.Button("QuitButton", 340, 150, GameColors.Danger, Ui.Darker(GameColors.Danger)).At(190, -140)
                    .OnClick<QuitDialog>(d => d.QuitClicked())[
                    Ui.Label("Label", Quit, 70, Color.White, 300)]]];

    private static void Wire(QuitDialog d)
    {
        Transform Find(string path) => d.Transform.Find(path) ?? throw new InvalidOperationException("No " + path + " in the quit dialog.");
        d.noteText = Find("Card/Note").SceneObject.GetComponent<Text>();
        d.stayButton = Find("Card/StayButton").SceneObject.GetComponent<ButtonBase>();
    }
}
