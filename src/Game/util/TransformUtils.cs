using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// Conversions between screen percentages and world units relative to the centre of the main
/// camera's view (50 % is 0), over the view size that <see cref="ScreenUtils"/> captured. Before a
/// capture both sizes are 0 and every conversion yields 0.
/// </summary>
public static class TransformUtils
{
    public static float orthographicSize => ScreenUtils.orthographicSize;

    public static float aspect => ScreenUtils.aspect;

    public static float ScreenWidth() => orthographicSize * 2f * aspect;

    public static float ScreenHeight() => orthographicSize * 2f;

    public static float PercentToX(float percent)
    {
        var width = ScreenWidth();
        return width / 100f * percent - width * 0.5f;
    }

    public static float PercentToY(float percent)
    {
        var height = ScreenHeight();
        return height / 100f * percent - height * 0.5f;
    }

    public static Vector2 PercentToXY(float xPercent, float yPercent) => new(PercentToX(xPercent), PercentToY(yPercent));
}
