/*
 * Checks that a tween of the anchored position runs on the host's fixed clock, leaves the anchors
 * alone and ends when its node is destroyed.
 */
using System.Numerics;

namespace MergeArena.Engine.Tests.UI;

public sealed class UiTweenTests
{
    [Fact]
    public void Anchored_position_tweens_keep_the_anchors_and_die_with_their_node()
    {
        using var ui = new UiFixture();
        var node = UiNode.Create("Panel", ui.Canvas.Transform);
        var rect = node.RectTransform();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(10, 10);

        rect.TweenAnchorPos(new Vector2(110, 210), 0.5f).SetEase(Ease.Linear);
        // Fifteen frames are 0.25 seconds, half the tween, so the linear ease stands midway at
        // (60, 110).
        ui.Host.Step(15);
        Close.Equal(new Vector2(60, 110), rect.AnchoredPosition, 0.5f);
        ui.Host.Step(20);
        Close.Equal(new Vector2(110, 210), rect.AnchoredPosition);
        // The anchors are the canvas's bottom-left corner, (-540, -960) from its centre.
        Close.Equal(new Vector3(-540 + 110, -960 + 210, 0), rect.LocalPosition);

        var moving = rect.TweenAnchorPosX(500, 1f);
        node.Destroy();
        ui.Host.Step();
        Assert.False(moving.IsActive);
    }
}
