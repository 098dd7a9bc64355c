namespace MergeArena.Game;

/// <summary>
/// Asks before the game closes, when Escape is pressed on the main screen of a desktop: stay (Escape
/// again does the same) or quit. During a battle it says the battle will not count, since nothing of
/// a battle is kept.
/// </summary>
public sealed class QuitDialog : BaseDialog
{
    public Text? noteText;
    public ButtonBase? stayButton;

    private bool answered;

    public override DialogAnimationType GetAnimationType() => DialogAnimationType.INSTANT_AND_SCALE;

    public override float AnimationInTime() => 0.25f;

    public override float AnimationOutTime() => 0.15f;

    protected internal override ButtonBase? EscapeButton => stayButton;

    public void Initialize(bool duringBattle)
    {
        if (noteText.IsAlive()) noteText.Value = duringBattle ? QuitDialogLayout.BattleNote : QuitDialogLayout.SavedNote;
    }

    public void StayClicked()
    {
        if (answered) return;
        answered = true;
        Hide(false);
    }

    public void QuitClicked()
    {
        if (answered) return;
        answered = true;
        Logs.I("Quit confirmed by the player");
        Application.Quit();
    }
}
