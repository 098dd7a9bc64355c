namespace MergeArena.Game;

/// <summary>Shows the timed gift's countdown on its label: every second while it runs, "OPEN" once it is over, in the player's language.</summary>
public sealed class GiftTimerText : Component
{
    public Text? label;

    protected override void OnEnable()
    {
        TimeManager.GiftTimer.OnTimeChange += Refresh;
        Texts.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        TimeManager.GiftTimer.OnTimeChange -= Refresh;
        Texts.LanguageChanged -= Refresh;
    }

    private void Refresh()
    {
        var timer = TimeManager.GiftTimer;
        if (label.IsAlive()) label.Value = timer.IsFinished ? Texts.Get(TimeManager.OPEN_TEXT) : timer.TimerString;
    }
}
