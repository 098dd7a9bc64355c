/*
 * Starts the game twice on one in-memory store to see what survives a closed app. Only the store
 * is handed from one run to the next, and the first scene is disposed before the second is built.
 * One test restarts in the reward dialog after a win or a loss, the other restarts on a boss level
 * and watches the boss's bar from the first frame.
 */
namespace MergeArena.Game.Tests.LevelCycle;

/// <summary>The app closed at a moment of the level cycle and started again on the same store.</summary>
public sealed class RestartTests
{
    private static List<(int, UnitType, int)> Army() =>
        EnemyMgr.Instance!.EnemySlots.Select(s => (s.SlotIndex, s.UnitType, s.Level)).ToList();

    /// <summary>
    /// No army is stored, so the first start has to create the one for this level. The index is
    /// kept one below the total, as the game keeps it.
    /// </summary>
    private static InMemorySettingsStore StoreAtLevel(int levelTotal)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("levelTotal", levelTotal);
        store.SetInt("levelIndex", levelTotal - 1);
        return store;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_restart_in_the_reward_dialog_fights_the_next_level_s_army_after_a_win_and_the_same_army_after_a_loss(bool won)
    {
        var store = StoreAtLevel(9);
        List<(int, UnitType, int)> fought;
        // The block closes the first game with the dialog still open, before NoThanks or any other
        // button was pressed.
        using (var scene = MainSceneFixture.Start(store))
        {
            fought = Army();
            scene.GMgr.OnBattleButtonClicked();
            if (won) scene.GMgr.CompleteLevel();
            else scene.GMgr.FailLevel();
            scene.Game.RunUntil(() => scene.Dialog<LevelCompletedDialog>() is not null, seconds: 1.5f);
        }

        using var again = MainSceneFixture.Start(store);
        Assert.Equal(won ? 10 : 9, Storage.LevelTotal.Value);
        if (won) Assert.NotEqual(fought, Army());
        else Assert.Equal(fought, Army());
        // The level saved with the army must match the current one in both cases, or army and
        // level would drift apart over restarts.
        Assert.Equal(Storage.LevelTotal.Value, store.GetInt(EnemyMgr.LEVEL_TOTAL_KEY));
    }

    [Fact]
    public void On_a_boss_level_the_boss_s_bar_shows_a_real_fill_at_every_frame_before_the_battle()
    {
        var store = StoreAtLevel(6);
        using (MainSceneFixture.Start(store))
        {
            // The first start gives the empty board its free unit.
        }

        // Built without MainSceneFixture, which runs 0.3 seconds before it hands over the scene;
        // the earliest frames would go unchecked.
        var game = TestGame.Start(store: store);
        try
        {
            GameScenes.Define(game.Host);
            game.Host.Scenes.Load(InitialScript.NEXT_SCENE_NAME);
            for (var frame = 0; frame < 60; frame++)
            {
                game.Step();
                foreach (var boss in SceneManager.FindObjectsOfType<Boss>())
                {
                    var fill = boss.GetComponentInChildren<HealthBar>()!.Foreground!.FillAmount;
                    // Catches infinity and NaN, which a division by a maximum health of zero would
                    // give.
                    Assert.True(float.IsFinite(fill), $"The boss's bar fill is {fill} at frame {frame}.");
                }
            }

            // Single also requires that level 6 has exactly one boss.
            var estimated = SceneManager.FindObjectsOfType<Boss>().Single().controller.Health.MaxHP;
            Assert.True(estimated > 0f, "The boss's estimate counts the board's units.");
        }
        finally
        {
            game.Dispose();
        }
    }
}
