using System.Numerics;

namespace MergeArena.Desktop;

/// <summary>
/// The program's own icon for the task bar and the window list: the level-1 dragon on a glossy
/// orange tile, so it stands out on light and dark bars alike.
/// </summary>
internal static class AppIcon
{
    public const int Size = 256;

    public static PaintedSprite Paint() => SpritePainter.Paint("app_icon", c =>
    {
        c.Sticker(new RoundBox(new Vector2(50, 50), new Vector2(45, 45), 18), Palette.Orange, outline: 3.5f);
        UnitPortraits.Dragon(c, 0);
    }, Size);
}
