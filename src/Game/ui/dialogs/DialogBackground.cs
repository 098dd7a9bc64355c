/*
 * Fades a full-screen image between two colours and switches its touch blocking along with it. The
 * dialog manager starts the fades; a click on the image goes back to the manager, which passes it
 * to the current dialog to decide whether to close.
 */
namespace MergeArena.Game;

/// <summary>The full-screen dim behind dialogs; while dimmed it takes the touches meant for the board and buttons behind it.</summary>
public sealed class DialogBackground : Component
{
    public Image? background;
    public ButtonBaseEventTrigger? buttonBaseEventTrigger;
    public Color defaultColor = new(0, 0, 0, 0);
    public Color targetColor = new(0, 0, 0, 0.6f);

    public void FadeIn(float time) => Fade(true, targetColor, time);

    public void FadeOut(float time) => Fade(false, defaultColor, time);

    public void FadeInImmediately() => FadeIn(0f);

    public void FadeOutImmediately() => FadeOut(0f);

    public void OnBackgroundClicked() => DialogMgr.Instance?.OnDialogBackgroundClicked();

    protected override void Awake()
    {
        if (background.IsAlive()) background.RaycastTarget = false;
        if (buttonBaseEventTrigger.IsAlive())
        {
            buttonBaseEventTrigger.SoundDisabled = true;
            buttonBaseEventTrigger.AddClick(OnBackgroundClicked);
        }
    }

    private void Fade(bool blocks, Color to, float time)
    {
        if (!background.IsAlive()) return;
        // Blocking changes at once, not when the fade ends, so touches pass through while the dim
        // is still clearing.
        background.RaycastTarget = blocks;
        // Stops a fade still running, which would otherwise keep writing the colour against the
        // new one.
        Tweens.Kill(background);
        if (time <= 0f) background.Color = to;
        else background.TweenColor(to, time);
    }
}
