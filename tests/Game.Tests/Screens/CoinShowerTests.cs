/*
 * Checks a coin shower whose amount, 100, exceeds its pool of 40 coins. The test watches the last
 * coin, since its departure shows when the whole pool has been sent, and follows it until it
 * reaches the target and has shrunk to nothing.
 */
using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Game.Tests.Screens;

public sealed class CoinShowerTests
{
    [Fact]
    public void A_shower_larger_than_its_pool_flies_every_coin_the_last_leaving_at_1_696_s()
    {
        // Steps of 2 ms are fine enough to tell 1.69 s, when the last coin still rests, from 1.71
        // s, when it has moved.
        using var game = TestGame.Start(step: 0.002);
        var canvas = UiNode.CreateCanvas("Canvas");
        var shower = Ui.Node("Coins").Fill().With<UICoinsAnimation>().Build(canvas.Transform).GetComponent<UICoinsAnimation>()!;
        for (var i = 0; i < 40; i++) shower.coins.Add(Ui.Icon("Coin" + i, "coin", 60).Hidden().Build(shower.Transform).Transform);
        var target = Ui.Node("Target").Anchor(UiAnchor.TopLeft).At(100, -100).Build(canvas.Transform).Transform;
        game.Step();

        shower.Animate(target, amount: 100, radius: 300, fast: false);
        var last = shower.coins[^1];
        game.RunSeconds(1.2f);
        var resting = last.Position;
        game.RunSeconds(0.49f);
        Assert.Equal(resting, last.Position);       // still waiting in the burst at 1.69 s
        Assert.All(shower.coins, c => Assert.True(c.SceneObject.ActiveSelf));
        game.RunSeconds(0.02f);
        Assert.NotEqual(resting, last.Position);
        game.RunSeconds(1f);
        Assert.True(Vector3.Distance(target.Position, last.Position) < 1f);
        Assert.Equal(0f, last.LocalScale.X, 3);
    }
}
