/*
 * Checks that ScreenUtils takes the main camera's size and the screen's aspect ratio once, when
 * the component is created, and serves all conversions from that. Screen size and a camera with
 * the main camera tag must therefore be in place before the component is added.
 */
namespace MergeArena.Game.Tests.util;

public sealed class ScreenUtilsTests
{
    private static Camera CreateMainCamera(float orthographicSize)
    {
        var node = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        return node.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = orthographicSize;
        });
    }

    [Fact]
    public void The_main_cameras_view_is_captured_once_when_created()
    {
        using var game = TestGame.Start();
        game.Host.Screen.Width = 1080;
        game.Host.Screen.Height = 1920;
        var camera = CreateMainCamera(5f);

        var utils = new SceneObject("ScreenUtils").AddComponent<ScreenUtils>();
        // Following these changes would give a height of 16 and a wide aspect ratio; the captured
        // values must stay.
        camera.OrthographicSize = 8f;
        game.Host.Screen.Width = 1920;

        Assert.Same(camera, ScreenUtils.MainCamera);
        Assert.Equal(10f, ScreenUtils.ScreenHeight());
        // The orthographic size is half the height: 2 * 5 = 10, and 10 * 1080 / 1920 = 5.625.
        Assert.Equal(5.625f, ScreenUtils.ScreenWidth(), 4);
        Assert.Equal(0.5625f, ScreenUtils.ASPECT_RATIO, 4);
        Assert.Equal(5.625f, TransformUtils.ScreenWidth(), 4);
        Assert.Equal(50f, utils.WidthToPercent(2.8125f), 3);
        Assert.Equal(-50f, utils.HeightToPercent(-5f), 3);
        // Positions count from the centre: 50% across is 0, and 100% up is the top edge, 5.
        Assert.Equal(new System.Numerics.Vector2(0f, 5f), utils.PercentToXY(50f, 100f));
        Assert.Equal(AspectRatio.RATIO_9_16, PlatformUtils.GetAspectRatio());
    }

    [Fact]
    public void Without_a_main_camera_nothing_is_captured_and_every_conversion_is_0()
    {
        using var game = TestGame.Start();

        var utils = new SceneObject("ScreenUtils").AddComponent<ScreenUtils>();

        Assert.Null(ScreenUtils.MainCamera);
        Assert.Equal(0f, ScreenUtils.ASPECT_RATIO);
        Assert.Equal(0f, utils.PercentToX(150f));
        // The captured width is 0 here, so a plain division would give infinity instead of 0.
        Assert.Equal(0f, utils.WidthToPercent(3f));
        Assert.Equal(0f, utils.HeightToPercent(3f));
        Assert.Contains(game.LogLines, line => line.Contains("no main camera"));
    }
}
