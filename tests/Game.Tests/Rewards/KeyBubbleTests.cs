/*
 * Checks which levels bring a key bubble and what a tap on it does. The first tests call
 * KeyBubbleRule directly with a level, the already-shown flag and the frequency switch. The last
 * one plays level two in the main scene: it taps the bubble, loses the level and checks that the
 * replay offers no second key.
 */
using MergeArena.Game.Tests.LevelCycle;
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.Rewards;

public sealed class KeyBubbleTests
{
    private const string Every3 = "every_3_level_complete";
    private const string Every6 = "every_6_level_complete";

    /// <summary>
    /// Level 2 brings a bubble under the first switch but not under the second, and never once its
    /// bubble has been shown.
    /// </summary>
    [Theory]
    [InlineData(1, false, Every3, false)]
    [InlineData(2, false, Every3, true)]
    [InlineData(2, true, Every3, false)]
    [InlineData(6, false, Every3, false)]
    [InlineData(7, false, Every3, true)]
    [InlineData(2, false, Every6, false)]
    [InlineData(3, false, Every6, true)]
    public void Ordinary_levels_after_the_tutorial_bring_a_bubble_spaced_by_the_switch(int level, bool shown, string frequency, bool brings) =>
        Assert.Equal(brings, KeyBubbleRule.BringsBubble(level, shown, frequency));

    [Theory]
    [InlineData(Every3, 3)]
    [InlineData(Every6, 6)]
    public void A_player_who_taps_every_bubble_holds_three_keys_every_N_ordinary_levels(string frequency, int n)
    {
        // Levels 7 to 13 hold no boss level: keys come evenly, three in every N levels.
        var bubbles = Enumerable.Range(7, n).Count(level => KeyBubbleRule.BringsBubble(level, false, frequency));
        // Range(7, n) covers levels 7 to 9 for the first switch, where each must bring a bubble,
        // and 7 to 12 for the second, where half must.
        Assert.Equal(3, bubbles);
    }

    /// <summary>
    /// The rows cover a number the rule does not accept, a missing number and text of another
    /// shape.
    /// </summary>
    [Theory]
    [InlineData("every_2_level_complete")]
    [InlineData("every_x_level_complete")]
    [InlineData("weekly")]
    public void An_unusable_switch_falls_back_to_every_three_levels_with_a_log_line(string frequency)
    {
        using var game = TestGame.Start();

        Assert.Equal(KeyBubbleRule.DEFAULT_LEVELS_PER_CHEST_ROOM, KeyBubbleRule.LevelsPerChestRoom(frequency));
        Assert.Contains(game.LogLines, l => l.Contains(frequency));
    }

    [Fact]
    public void On_level_two_a_bubble_flies_its_tap_adds_a_key_and_the_replay_brings_no_second_one()
    {
        using var scene = MainSceneFixture.Start(before: () => GameHost.Current!.Store.SetInt("levelTotal", 2));
        var game = scene.Game;
        var screen = UIMgr.Instance!;
        var bubble = screen.keyBubble!;
        Assert.True(screen.ShowBubbleOnThisLevel);

        scene.GMgr.OnBattleButtonClicked();
        game.RunUntil(() => bubble.SceneObject.ActiveSelf, seconds: 3.5f);
        bubble.OnButtonClicked();
        game.RunSeconds(0.8f);

        Assert.Equal(1, Storage.Keys);
        Assert.False(bubble.SceneObject.ActiveSelf);
        // This stored flag is what stops the second bubble, as in the row with level 2 and shown
        // true.
        Assert.True(Storage.KeyBubbleAlreadyShownOnThisLevel.Value);
        // Emptying the board ends the battle as a loss, so levelTotal stays at 2 and the same
        // level comes again.
        scene.ClearBoard();
        game.RunUntil(() => scene.Dialog<LevelCompletedDialog>() is { LevelCompleted: false }, seconds: 3);
        game.RunSeconds(2.5f);
        game.Click("NoThanksButton");
        game.RunUntil(() => scene.Dialog<LevelCompletedDialog>() is null, seconds: 3);
        Assert.Equal(2, Storage.LevelTotal.Value);
        Assert.False(screen.ShowBubbleOnThisLevel);
    }
}
