namespace MergeArena.Game;

/// <summary>
/// A keyboard's Escape: on a dialog it presses the dialog's close or no-thanks button (a dialog without
/// one, or one still animating, ignores it); on the main screen it closes an open panel (the backpack)
/// as its close button would, and otherwise asks before quitting. A phone's back key stays off every
/// dialog, so without a keyboard nothing happens.
/// </summary>
public sealed partial class EscapeKey : Component
{
    protected override void Update()
    {
        if (!GamePlatform.HasKeyboard || !Input.GetKeyDown(Key.Escape)) return;
        var dialogs = DialogMgr.Instance;
        if (!dialogs.IsAlive()) return;
        if (dialogs.AreThereActiveDialogs)
        {
            if (dialogs.CurrentDialog is { IsActive: true } dialog) dialog.PressEscapeButton();
            return;
        }

        if (!MainScreenAnswers()) return;
        var closed = false;
        CloseOpenPanel(ref closed);
        if (!closed) AskToQuit(dialogs);
    }

    static partial void CloseOpenPanel(ref bool closed);

    // Not while an ad covers the game (its time stands still), input is locked, or a level change is covered.
    private static bool MainScreenAnswers()
    {
        var transition = ScreenLoadTransition.Instance;
        return Time.TimeScale > 0f && !UiInput.Locked && !(transition.IsAlive() && transition.SceneObject.ActiveSelf);
    }

    private static void AskToQuit(DialogMgr dialogs) => dialogs.Create<QuitDialog>().RequestShow();
}
