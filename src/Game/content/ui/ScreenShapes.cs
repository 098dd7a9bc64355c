namespace MergeArena.Game;

/// <summary>
/// The factors of <see cref="AspectRatioScaler"/> for the screen's parts. The canvas keeps the
/// screen's width, so a squatter screen only has less height: the bars, the side buttons and the
/// dialog cards shrink with it (its height over the 9:16 one), and taller screens leave them as drawn.
/// </summary>
public static class ScreenShapes
{
    public static void FitHeight(AspectRatioScaler scaler)
    {
        scaler.RATIO_3_5 = 0.93f;
        scaler.RATIO_5_8 = 0.9f;
        scaler.RATIO_2_3 = 0.84f;
        scaler.RATIO_IPADPRO11 = 0.8f;
        scaler.RATIO_3_4 = 0.75f;
    }
}
