/*
 * Checks that the touch hand glides towards the pointer and plays a short tap when pressed, using
 * a bare game with one orthographic camera instead of the main scene.
 */
using System.Numerics;

namespace MergeArena.Game.Tests.Board;

public sealed class HandTests
{
    [Fact]
    public void The_hand_closes_in_on_the_touch_point_and_taps_on_a_touch()
    {
        using var game = TestGame.Start();
        new SceneObject("Controls").AddComponent<Controls>();
        new SceneObject("UiCamera").AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 10f;
        });
        var hand = Templates.Instantiate(BoardEffects.RegisterTouchHand()).GetComponent<Hand>()!;
        hand.Transform.Position = new Vector3(0f, 0f, 90f);
        game.Input.MoveMouse(new Vector2(Screen.Width, Screen.Height / 2f)); // right edge, middle

        game.Input.PressMouse();
        game.Step();
        // An orthographic size of 10 is half the view's height, so the right edge lies at 10 times
        // the aspect ratio, and the middle of the screen at Y 0.
        var right = 10f * Screen.Width / Screen.Height;
        Assert.Equal(new Vector3(right, 0f, 90f), hand.Target);
        Assert.Equal(right / 6f, hand.Transform.Position.X, 3); // frame time x 10 of the way per frame
        Assert.Equal(90f, hand.Transform.Position.Z, 3);

        // Early in the tap the hand is raised and shrunk; half a second later it must be back at
        // rest.
        game.RunSeconds(0.07f);
        Assert.True(hand.handMoveWrapper.LocalPosition.Y > 0.05f);
        Assert.True(hand.Transform.LocalScale.X < 1f);
        game.RunSeconds(0.5f);
        Assert.Equal(0f, hand.handMoveWrapper.LocalPosition.Y, 3);
        Assert.Equal(1f, hand.Transform.LocalScale.X, 3);
        // Shifting by 180 before the wrap and back afterwards makes an angle just below 360 count
        // as just below 0: 359.99 becomes -0.01.
        Assert.Equal(0f, MathX.Wrap360(hand.Transform.LocalEulerAngles.X + 180f) - 180f, 2);
    }
}
