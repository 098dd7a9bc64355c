namespace MergeArena.Game;

/// <summary>Which platform the game runs on, as the desktop program reports it, and the screen's shape class.</summary>
public static class PlatformUtils
{
    // Tested in this order; the first within 0.01 of height ÷ width wins.
    private static readonly (float Ratio, AspectRatio Class)[] Shapes =
    {
        (1.77f, AspectRatio.RATIO_9_16),
        (1.66f, AspectRatio.RATIO_3_5),
        (1.33f, AspectRatio.RATIO_3_4),
        (1.5f, AspectRatio.RATIO_2_3),
        (1.6f, AspectRatio.RATIO_5_8),
        (2.16f, AspectRatio.RATIO_19x5_9),
        (1.43f, AspectRatio.RATIO_IPADPRO11),
        (2.22f, AspectRatio.RATIO_20_9),
    };

    public static bool isAndroid() => GamePlatform.Platform == RuntimePlatform.Android;

    public static bool isApple() => GamePlatform.Platform == RuntimePlatform.IPhone;

    public static bool isWindows() => GamePlatform.Platform == RuntimePlatform.Windows;

    public static bool isMac() => GamePlatform.Platform == RuntimePlatform.Mac;

    public static bool isLinux() => GamePlatform.Platform == RuntimePlatform.Linux;

    /// <summary>The development set-up (--editor): debug logging, forced level, short timers, regenerated enemies.</summary>
    public static bool IsEditorPlatform() => GamePlatform.IsEditor;

    /// <summary>A desktop player: mouse input, and rewarded videos pay at once without being shown.</summary>
    public static bool isDesktopPlatform() => isWindows() || isMac() || isLinux();

    /// <summary>
    /// The shape class of the view: height ÷ width of the main camera's view once it has been
    /// captured, of the screen in pixels before that.
    /// </summary>
    public static AspectRatio GetAspectRatio()
    {
        var width = TransformUtils.ScreenWidth();
        var height = TransformUtils.ScreenHeight();
        if (width <= 0 || height <= 0)
        {
            width = Screen.Width;
            height = Screen.Height;
        }

        return Classify(height / width);
    }

    internal static AspectRatio Classify(float ratio)
    {
        foreach (var (shape, result) in Shapes)
            if (MathF.Abs(shape - ratio) < 0.01f) return result;
        return AspectRatio.RATIO_2_2;
    }
}
