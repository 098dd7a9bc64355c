/*
 * Builds the quit question and connects it to its QuitDialog component. Build describes the card,
 * whose two buttons call StayClicked and QuitClicked on the dialog, and Wire, run through the
 * root's Bind, looks up the note and the STAY button by path and stores them.
 */
namespace MergeArena.Game;

/// <summary>The quit question: a small card with what happens to the player's progress, and STAY beside QUIT.</summary>
public static class QuitDialogLayout
{
    /// <summary>
    /// The buttons are 340 wide and centred at -190 and 190, which leaves 40 between them.
    /// </summary>
    public static UiSpec Build() =>
        Ui.Node("QuitDialog").Fill().With<QuitDialog>().Bind<QuitDialog>(Wire)[
            Ui.Panel("Card").Size(860, 560).With<FieldBandFit>()[
                Ui.Label("Title", GameTexts.QuitTitle, 76, GameColors.PlayerBlue, 780).At(0, 170),
                Ui.Label("Note", GameTexts.QuitSavedNote, 50, GameColors.PanelOutline, 780).At(0, 50)
                    .Then(o => o.GetComponent<Text>()!.OutlineWidth = 0),
                Ui.Button("StayButton", 340, 150, GameColors.BattleButton, Ui.Darker(GameColors.BattleButton)).At(-190, -140)
                    .OnClick<QuitDialog>(d => d.StayClicked())[
                    Ui.Label("Label", GameTexts.Stay, 70, Color.White, 300)],
                Ui.Button("QuitButton", 340, 150, GameColors.Danger, Ui.Darker(GameColors.Danger)).At(190, -140)
                    .OnClick<QuitDialog>(d => d.QuitClicked())[
                    Ui.Label("Label", GameTexts.Quit, 70, Color.White, 300)]]];

    /// <summary>
    /// Only nodes with a field in the dialog are looked up; renaming Card, Note or StayButton makes
    /// Find throw with the path.
    /// </summary>
    private static void Wire(QuitDialog d)
    {
        Transform Find(string path) => d.Transform.Find(path) ?? throw new InvalidOperationException("No " + path + " in the quit dialog.");
        d.noteText = Find("Card/Note").SceneObject.GetComponent<Text>();
        d.stayButton = Find("Card/StayButton").SceneObject.GetComponent<ButtonBase>();
    }
}
