using MergeArena.Game.Tests.LevelCycle;
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.Rewards;

/// <summary>Reaches the chest room the way a player does: a won level, "No thanks" on the reward, the room.</summary>
internal static class ChestRoom
{
    /// <summary>Wins the level, takes the plain reward and lets the dialog close; returns the chest room if it opened.</summary>
    public static ChestsDialog? WinAndCloseReward(MainSceneFixture scene)
    {
        var game = scene.Game;
        scene.GMgr.OnBattleButtonClicked();
        scene.GMgr.CompleteLevel();
        game.RunUntil(() => scene.Dialog<LevelCompletedDialog>() is not null, seconds: 1.5f);
        game.RunSeconds(2.5f);
        game.Click("NoThanksButton");
        game.RunUntil(() => scene.Dialog<LevelCompletedDialog>() is null, seconds: 3);
        game.RunSeconds(0.5f);
        return scene.Dialog<ChestsDialog>();
    }

    public static ChestButton Chest(this TestGame game, int index) => game.Find("Chest" + index).GetComponent<ChestButton>()!;

    /// <summary>Taps a chest and lets the tap guard pass.</summary>
    public static void OpenChest(this TestGame game, int index)
    {
        game.Click("Chest" + index);
        game.RunSeconds(0.05f);
    }

    public static string? Message => FloatingTextAnimation.Instance?.text?.Value;
}
