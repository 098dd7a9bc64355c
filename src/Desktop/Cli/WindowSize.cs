/*
 * Turns a text such as "800x600" into two sides and holds the limits that the --window error
 * message quotes.
 */
using System.Globalization;

namespace MergeArena.Desktop;

/// <summary>The --window value: width and height in pixels, written "WxH".</summary>
internal static class WindowSize
{
    public const int Min = 64;
    public const int Max = 16384;

    public static bool TryParse(string text, out int width, out int height)
    {
        // Set first, since a wrong number of parts skips both parses. "540x20" returns false with
        // 540 and 20 left in them.
        width = height = 0;
        var parts = text.Trim().Split('x', 'X');
        return parts.Length == 2
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
               && width is >= Min and <= Max && height is >= Min and <= Max;
    }
}
