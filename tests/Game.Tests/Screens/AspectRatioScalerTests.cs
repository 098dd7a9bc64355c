/*
 * Checks that the scaler turns the screen's width and height into one of its configured factors,
 * applied to all three axes. The factors differ from field to field, so a wrong choice shows in
 * the scale; only the two tallest screens share one, 1.7.
 */
using MergeArena.Engine;

namespace MergeArena.Game.Tests.Screens;

public sealed class AspectRatioScalerTests
{
    [Theory]
    [InlineData(1080, 1920, 1.1f)]
    [InlineData(1080, 1800, 1.2f)]
    [InlineData(1536, 2048, 1.3f)]
    [InlineData(1080, 1620, 1.4f)]
    [InlineData(1200, 1920, 1.5f)]
    [InlineData(1000, 1000, 1.6f)]
    [InlineData(1080, 2340, 1.7f)]
    [InlineData(1080, 2400, 1.7f)]
    [InlineData(1000, 1430, 1.8f)]
    public void A_node_takes_the_factor_of_the_screen_shape_on_its_first_frame(int width, int height, float factor)
    {
        using var game = TestGame.Start();
        game.Host.Screen.Width = width;
        game.Host.Screen.Height = height;
        var scaler = UiNode.Create("Scaled", null).AddComponent<AspectRatioScaler>(s =>
        {
            (s.RATIO_9_16, s.RATIO_3_5, s.RATIO_3_4, s.RATIO_2_3, s.RATIO_5_8) = (1.1f, 1.2f, 1.3f, 1.4f, 1.5f);
            (s.RATIO_2_2, s.RATIO_19x5_9, s.RATIO_IPADPRO11) = (1.6f, 1.7f, 1.8f);
        });
        // The scale is still 1 after the component is added, which shows that the factor arrives
        // with the frame stepped next.
        Assert.Equal(1f, scaler.Transform.LocalScale.X);

        game.Step();
        Assert.Equal(new System.Numerics.Vector3(factor), scaler.Transform.LocalScale);
    }
}
