/*
 * Reaches the dialog manager and main screen for dragging; a missing one counts as no open dialog
 * or no tutorial to complete.
 */
namespace MergeArena.Game;

public sealed partial class DragDrop
{
    static partial void CheckDialogOpen(ref bool open)
    {
        var dialogs = DialogMgr.Instance;
        open = dialogs.IsAlive() && dialogs.AreThereActiveDialogs;
    }

    partial void CompleteMergeTutorial()
    {
        var screen = UIMgr.Instance;
        if (screen.IsAlive() && screen.MergeTutorialActive) screen.CompleteMergeTutorial();
    }
}
