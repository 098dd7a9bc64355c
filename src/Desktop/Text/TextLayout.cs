using System.Text;

namespace MergeArena.Desktop;

/// <summary>One laid-out line: a range of the text and its width at the font's base size.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// Breaks a text into lines: at every new line, and, with a width limit, between words (or
/// between any two CJK characters, which have no spaces). Widths are at the font's base size.
/// Fills a caller's list, so laying out a label each frame allocates nothing.
/// </summary>
internal static class TextLayout
{
    public static void Lines(ReadOnlySpan<char> text, Func<int, float> advance, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        var lineStart = 0;
        var width = 0f;
        var lastBreak = -1;      // index just after the last place the line may break
        var widthAtBreak = 0f;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '\n')
            {
                lines.Add(new TextLine(lineStart, i, width));
                i++;
                lineStart = i;
                width = 0f;
                lastBreak = -1;
                continue;
            }

            Rune.DecodeFromUtf16(text[i..], out var rune, out var length);
            var w = advance(rune.Value);
            if (maxWidth > 0f && width + w > maxWidth && i > lineStart)
            {
                if (lastBreak > lineStart)
                {
                    lines.Add(new TextLine(lineStart, TrimEnd(text, lineStart, lastBreak), widthAtBreak));
                    lineStart = SkipSpaces(text, lastBreak);
                    i = lineStart;
                }
                else
                {
                    lines.Add(new TextLine(lineStart, i, width));
                    lineStart = i;
                }

                width = 0f;
                lastBreak = -1;
                continue;
            }

            width += w;
            i += length;
            if (rune.Value == ' ' || IsCjk(rune.Value))
            {
                lastBreak = i;
                widthAtBreak = rune.Value == ' ' ? width - w : width;
            }
        }

        lines.Add(new TextLine(lineStart, text.Length, width));
    }

    public static bool IsCjk(int c) => c is >= 0x3000 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;

    private static int TrimEnd(ReadOnlySpan<char> text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return end;
    }

    private static int SkipSpaces(ReadOnlySpan<char> text, int at)
    {
        while (at < text.Length && text[at] == ' ') at++;
        return at;
    }
}
