namespace MergeArena.Game;

/// <summary>
/// Asks before the game closes, when Escape is pressed on the main screen of a desktop: stay (Escape
/// again does the same) or quit. While a battle runs it says the battle will not count, since nothing
/// of a battle is kept; the note follows the battle's end while the question is up.
/// </summary>
public sealed class QuitDialog : BaseDialog
{
    public Text? noteText;
    public ButtonBase? stayButton;

    private bool answered;
    private bool? notedBattle;

    public override DialogAnimationType GetAnimationType() => DialogAnimationType.INSTANT_AND_SCALE;

    public override float AnimationInTime() => 0.25f;

    public override float AnimationOutTime() => 0.15f;

    protected internal override ButtonBase? EscapeButton => stayButton;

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

    protected override void OnShow() => ShowNote();

    protected override void Update()
    {
        base.Update();
        ShowNote();
    }

    private void ShowNote()
    {
        var battle = GMgr.FightInProgress;
        if (battle == notedBattle || !noteText.IsAlive()) return;
        notedBattle = battle;
        noteText.Show(battle ? GameTexts.QuitBattleNote : GameTexts.QuitSavedNote);
    }
}
