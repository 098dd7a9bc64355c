/*
 * Sets the platform, editor flag and screen size on the test host and checks what PlatformUtils
 * makes of them. The aspect ratio has two sources, the screen's pixels and a camera view captured
 * through ScreenUtils, and the last test settles which one wins.
 */
namespace MergeArena.Game.Tests.core;

public sealed class PlatformUtilsTests
{
    [Theory]
    [InlineData(RuntimePlatform.Windows, false, "windows desktop")]
    [InlineData(RuntimePlatform.Mac, false, "mac desktop")]
    [InlineData(RuntimePlatform.Linux, false, "linux desktop")]
    [InlineData(RuntimePlatform.Linux, true, "linux desktop editor")]
    [InlineData(RuntimePlatform.Android, false, "android")]
    [InlineData(RuntimePlatform.IPhone, false, "apple")]
    public void Each_platform_answers_its_own_checks(RuntimePlatform platform, bool editor, string expected)
    {
        using var game = TestGame.Start();
        GamePlatform.Platform = platform;
        GamePlatform.IsEditor = editor;

        // Every check is asked and each yes is collected in a fixed order, so a platform that
        // wrongly answers another's check fails too. Linux in the editor, for example, must give
        // "linux desktop editor" and nothing else.
        var answered = new List<string>();
        if (PlatformUtils.isWindows()) answered.Add("windows");
        if (PlatformUtils.isMac()) answered.Add("mac");
        if (PlatformUtils.isLinux()) answered.Add("linux");
        if (PlatformUtils.isAndroid()) answered.Add("android");
        if (PlatformUtils.isApple()) answered.Add("apple");
        if (PlatformUtils.isDesktopPlatform()) answered.Add("desktop");
        if (PlatformUtils.IsEditorPlatform()) answered.Add("editor");

        Assert.Equal(expected, string.Join(' ', answered));
    }

    /// <summary>
    /// As width over height, 1170 by 2532 is 0.4621, within a hundredth of 9 to 19.5 (0.4615),
    /// while 1080 by 2400 is 0.45, which is 0.0115 away and so falls to RATIO_20_9. The landscape
    /// screen, at 1.78, is near none of the portrait ratios and is expected to give RATIO_2_2, like
    /// the square one.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, AspectRatio.RATIO_9_16)]
    [InlineData(1080, 2340, AspectRatio.RATIO_19x5_9)]
    [InlineData(1170, 2532, AspectRatio.RATIO_19x5_9)]
    [InlineData(1536, 2048, AspectRatio.RATIO_3_4)]
    [InlineData(1080, 2400, AspectRatio.RATIO_20_9)]
    [InlineData(1440, 3200, AspectRatio.RATIO_20_9)]
    [InlineData(600, 1000, AspectRatio.RATIO_3_5)]
    [InlineData(1000, 1500, AspectRatio.RATIO_2_3)]
    [InlineData(1000, 1600, AspectRatio.RATIO_5_8)]
    [InlineData(1668, 2388, AspectRatio.RATIO_IPADPRO11)]
    [InlineData(1000, 1000, AspectRatio.RATIO_2_2)]
    [InlineData(1920, 1080, AspectRatio.RATIO_2_2)]
    public void The_screen_shape_is_the_first_listed_ratio_within_a_hundredth(int width, int height, AspectRatio expected)
    {
        using var game = TestGame.Start();
        game.Host.Screen.Width = width;
        game.Host.Screen.Height = height;
        Assert.Equal(expected, PlatformUtils.GetAspectRatio());
    }

    [Fact]
    public void A_captured_camera_view_decides_the_shape_over_the_screens_pixels()
    {
        using var game = TestGame.Start();
        game.Host.Screen.Width = 1000;
        game.Host.Screen.Height = 1000;
        // The square screen alone would give RATIO_2_2. The captured aspect of 1080 / 2340, about
        // 0.46, gives RATIO_19x5_9, so the result can only come from the capture.
        ScreenUtils.Capture(null, 5f, 1080f / 2340f);
        Assert.Equal(AspectRatio.RATIO_19x5_9, PlatformUtils.GetAspectRatio());
    }
}
