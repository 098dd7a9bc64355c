using System.Numerics;

namespace MergeArena.Desktop.Tests;

public class FrameLayoutTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]       // the frame's own shape: no bars
    [InlineData(1000, 960, 230, 0, 540, 960)]    // wider: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]    // taller: bars above and below
    public void The_frame_is_the_largest_centred_9_by_16_rectangle(int windowW, int windowH, float x, float y, float w, float h)
    {
        var layout = FrameLayout.Fit(windowW, windowH, 540, 960);

        Assert.Equal((x, y, w, h), (layout.X, layout.Y, layout.Width, layout.Height));
    }

    [Fact]
    public void Window_pixels_map_into_the_render_resolution_with_y_up()
    {
        // A wide window, and a game that lowered its resolution to half the frame.
        var layout = FrameLayout.Fit(1000, 960, 270, 480);

        Assert.Equal(new Vector2(0, 480), layout.ToScreen(new Vector2(230, 0)));      // frame's top-left
        Assert.Equal(new Vector2(270, 0), layout.ToScreen(new Vector2(770, 960)));    // frame's bottom-right
        Assert.Equal(new Vector2(135, 240), layout.ToScreen(new Vector2(500, 480)));  // centre
        Assert.True(layout.ToScreen(new Vector2(100, 480)).X < 0);                    // on the left bar
    }
}
