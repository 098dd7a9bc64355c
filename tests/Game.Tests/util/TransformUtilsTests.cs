/*
 * Checks the static percent-to-world conversions against a view set directly with
 * ScreenUtils.Capture, so no camera or component is needed. Capture must follow the start of the
 * game and precede the conversions.
 */
namespace MergeArena.Game.Tests.util;

public sealed class TransformUtilsTests
{
    /// <summary>
    /// The rule is (percent / 100 - 0.5) * size, without clamping: 150% of a width of 5 gives 5,
    /// and -50% of a height of 10 gives -10.
    /// </summary>
    [Theory]
    [InlineData("X", 0f, -2.5f)]
    [InlineData("X", 50f, 0f)]
    [InlineData("X", 100f, 2.5f)]
    [InlineData("X", 150f, 5f)]
    [InlineData("Y", 0f, -5f)]
    [InlineData("Y", 50f, 0f)]
    [InlineData("Y", -50f, -10f)]
    [InlineData("Y", 150f, 10f)]
    public void Percentages_map_to_world_units_from_the_centre_of_the_view(string axis, float percent, float expected)
    {
        using var game = TestGame.Start();
        // Half-height 5 and aspect 0.5 make a view 10 high and 5 wide.
        ScreenUtils.Capture(null, 5f, 0.5f);

        Assert.Equal(5f, TransformUtils.ScreenWidth());
        Assert.Equal(10f, TransformUtils.ScreenHeight());
        Assert.Equal(expected, axis == "X" ? TransformUtils.PercentToX(percent) : TransformUtils.PercentToY(percent), 5);
    }

    [Fact]
    public void The_point_conversion_combines_both_axes()
    {
        using var game = TestGame.Start();
        ScreenUtils.Capture(null, 5f, 0.5f);
        Assert.Equal(System.Numerics.Vector2.Zero, TransformUtils.PercentToXY(50f, 50f));
        Assert.Equal(new System.Numerics.Vector2(5f, -10f), TransformUtils.PercentToXY(150f, -50f));
    }

    [Fact]
    public void Before_a_capture_every_conversion_is_0()
    {
        using var game = TestGame.Start();
        // The captured view is static, so a new game must start without the one an earlier test
        // left.
        Assert.Equal(0f, TransformUtils.ScreenWidth());
        Assert.Equal(0f, TransformUtils.PercentToX(150f));
        Assert.Equal(0f, TransformUtils.PercentToY(-50f));
    }
}
