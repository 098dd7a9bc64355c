/*
 * Creates the chest room dialog and fills its chests and keys before asking it to show.
 */
namespace MergeArena.Game;

public sealed partial class GMgr
{
    static partial void OpenChests()
    {
        var dialog = CreateDialog<ChestsDialog>();
        if (!dialog.IsAlive()) return;
        dialog.Initialize();
        dialog.RequestShow();
    }
}
