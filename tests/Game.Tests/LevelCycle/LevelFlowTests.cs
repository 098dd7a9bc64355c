/*
 * Follows a level from the battle button to the reward and the next load, and checks what the game
 * reports on the way. The battles are not fought: CompleteLevel and FailLevel end them directly,
 * so the outcome does not depend on the units. Results are read from Storage, the dialogs, the log
 * lines and a recording analytics service.
 */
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
        // Subscribed after the fixture has brought the scene up, so the count covers only the load
        // that follows the reward.
        GMgr.OnLevelStart += () => loads++;
        var before = Storage.Money;
        MoneyMgr.Instance!.MoneyCollectedThisRound = 120;

        scene.GMgr.OnBattleButtonClicked();
        scene.GMgr.CompleteLevel();
        // The total moves as soon as the level is completed, before the dialog appears. A player
        // who quits in between keeps the win.
        Assert.Equal(2, Storage.LevelTotal.Value);
        // Together with the next wait this pins the dialog between 0.9 and 1.2 seconds after the
        // win.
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

    [Fact]
    public void Completing_and_failing_send_their_progression_events_and_level_1_its_milestone()
    {
        var analytics = new RecordingAnalytics();
        using var scene = MainSceneFixture.Start(before: () => GamePlatform.Analytics = analytics);
        var game = scene.Game;

        scene.GMgr.OnBattleButtonClicked();
        scene.GMgr.CompleteLevel();
        // Counted right after the first win. The total of one checked again at the end then proves
        // that the loss and the win on level 2 sent no further milestone.
        var milestones = game.LogLines.Count(l => l.StartsWith("Sending ", StringComparison.Ordinal));
        scene.GMgr.OnBattleButtonClicked();
        scene.GMgr.FailLevel();
        scene.GMgr.OnBattleButtonClicked();
        scene.GMgr.CompleteLevel();

        Assert.Equal(1, milestones);
        // The milestone carries the level reached, not the one won: winning level 1 raises the
        // total to 2.
        Assert.Contains("Sending LevelAchieved2", game.LogLines);
        Assert.Equal(1, game.LogLines.Count(l => l.StartsWith("Sending ", StringComparison.Ordinal)));
        Assert.Equal(new[] { "start 1", "complete 1", "start 2", "fail 2", "start 2", "complete 2" }, analytics.Events);
    }

    [Fact]
    public void On_an_apple_device_the_ads_start_with_tracking_not_allowed_as_the_consent_answers()
    {
        using var scene = MainSceneFixture.Start(before: () =>
        {
            GamePlatform.Platform = RuntimePlatform.IPhone;
            // Logging must be on before the scene is built, since the ads start on the first frame
            // and the consent answer is looked for in the log.
            Logs.DEBUG = true;
        });

        Assert.Contains("IDFA already answered, setting value to: False", scene.Game.LogLines);
        Assert.True(AdManager.Instance!.IsInitialized);
    }

    private sealed class RecordingAnalytics : IAnalytics
    {
        public List<string> Events { get; } = new();

        public void Initialize() { }

        public void ProgressionEvent(ProgressionStatus status, string progression1, string progression2, string progression3)
        {
            // The first two parts are the same for each event, so they are checked here and only
            // status and level are recorded, as in "fail 2".
            Assert.Equal(("world1", "stage1"), (progression1, progression2));
            Events.Add(status.ToString().ToLowerInvariant() + " " + progression3);
        }
    }
}
