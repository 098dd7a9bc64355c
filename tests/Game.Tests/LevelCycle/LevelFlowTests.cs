using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.LevelCycle;

public sealed class LevelFlowTests
{
    [Fact]
    public void A_won_level_shows_the_reward_a_second_later_and_no_thanks_banks_it_and_loads_the_next_level()
    {
        using var scene = MainSceneFixture.Start();
        var game = scene.Game;
        var loads = 0;
        GMgr.OnLevelStart += () => loads++;
        var before = Storage.Money;
        MoneyMgr.Instance!.MoneyCollectedThisRound = 120;

        scene.GMgr.OnBattleButtonClicked();
        scene.GMgr.CompleteLevel();
        Assert.Equal(2, Storage.LevelTotal.Value);
        game.RunSeconds(0.9f);
        Assert.Null(scene.Dialog<LevelCompletedDialog>());
        game.RunUntil(() => scene.Dialog<LevelCompletedDialog>() is not null, seconds: 0.3f);
        var dialog = scene.Dialog<LevelCompletedDialog>()!;
        Assert.Equal(120, dialog.MoneyCollectedThisRound);

        game.RunSeconds(2.5f);
        game.Click("NoThanksButton");
        game.RunUntil(() => loads == 1, seconds: 3);
        Assert.Equal(before + 120, Storage.Money);
        game.RunUntil(() => DialogMgr.Instance!.CurrentDialog is null, seconds: 1);
    }
}
