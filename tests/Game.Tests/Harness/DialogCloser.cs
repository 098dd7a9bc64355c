using MergeArena.Game.Tests.LevelCycle;

namespace MergeArena.Game.Tests.Harness;

internal static class DialogCloser
{
    /// <summary>Closes the dialogs on screen as a player with a keyboard would, with Escape; false when one will not close.</summary>
    public static bool CloseDialogs(this MainSceneFixture scene, int tries = 30)
    {
        var game = scene.Game;
        for (var i = 0; i < tries && DialogMgr.Instance!.AreThereActiveDialogs; i++)
        {
            game.Input.TapKey(Key.Escape);
            game.RunSeconds(0.5f);
        }

        return !DialogMgr.Instance!.AreThereActiveDialogs;
    }
}
