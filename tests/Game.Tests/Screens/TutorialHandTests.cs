/*
 * Runs a tutorial hand on a bare canvas in 10 ms frames and checks where it stands at chosen
 * moments of its loop.
 */
using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Game.Tests.Screens;

public sealed class TutorialHandTests
{
    [Fact]
    public void A_hand_without_return_rests_at_its_target_until_1_8_s_and_starts_again_from_its_start_and_a_new_start_replaces_the_loop()
    {
        using var game = TestGame.Start(step: 0.01);
        var canvas = UiNode.CreateCanvas("Canvas");
        var hand = Ui.Icon("Hand", "hand", 100).With<TutorialHand>().Build(canvas.Transform).GetComponent<TutorialHand>()!;
        game.Step(); // the canvas is laid out for the screen
        var from = new Vector3(100, 100, 0);
        var to = new Vector3(300, 500, 0);
        // This first start uses other points and the opposite flags, so if its loop lived on, the
        // tween count or the positions below would give it away.
        hand.Initialize(new Vector3(9, 9, 0), new Vector3(50, 50, 0), emitPS: true, comeBack: true);
        hand.Initialize(from, to, emitPS: false, comeBack: false);
        Assert.Equal(1, Tweens.RunningCount);

        game.RunSeconds(0.5f);                         // the start delay
        Assert.Equal(from, hand.Transform.Position);
        game.RunSeconds(0.8f);                         // 0.8 s into the cycle
        Assert.Equal(to, hand.Transform.Position);
        game.RunSeconds(0.9f);                         // 1.7 s
        Assert.Equal(to, hand.Transform.Position);
        game.RunSeconds(0.15f);                        // past 1.8 s: the next cycle starts at from
        // About 1.85 s have passed since the delay, so the new cycle is some 0.05 s old and the
        // hand may have left its start already. The 30 pixels allow for that and are small against
        // the whole way of about 447.
        Assert.True(Vector3.Distance(from, hand.Transform.Position) < 30f);
    }
}
