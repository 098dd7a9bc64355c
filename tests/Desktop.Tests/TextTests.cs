/*
 * Covers the two halves of drawing text: whether the shipped Latin and CJK fonts hold the
 * characters the game needs, and where TextLayout breaks a text into lines. The font tests read
 * the real files beside the tests and the real sources. The layout tests need no font, as they
 * pass in a fixed character width.
 */
using System.Text;

namespace MergeArena.Desktop.Tests;

public class TextTests
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    [Fact]
    public void The_shipped_fonts_cover_ascii_and_every_chinese_text_of_the_game_between_them()
    {
        var latin = FontFileInfo.Read(File.ReadAllBytes(Path.Combine(Fonts, GameFont.LatinFile)));
        var cjk = FontFileInfo.Read(File.ReadAllBytes(Path.Combine(Fonts, GameFont.CjkFile)));
        var texts = File.ReadAllText(Path.Combine(Fonts, "cjk-texts.txt"));

        // The printable ASCII range, from the space to the tilde.
        for (var c = 0x20; c < 0x7F; c++) Assert.Contains(c, latin.Codepoints);
        foreach (var rune in texts.EnumerateRunes())
        {
            // Line breaks and other control characters are never drawn, so no font needs them.
            if (rune.Value < 0x20) continue;
            Assert.True(latin.Codepoints.Contains(rune.Value) || cjk.Codepoints.Contains(rune.Value), $"no font has '{rune}'");
            // A CJK character must be in the CJK font itself, even if the Latin one should have it
            // too.
            if (TextLayout.IsCjk(rune.Value)) Assert.Contains(rune.Value, cjk.Codepoints);
        }

        Assert.DoesNotContain('关', latin.Codepoints);
        Assert.True(latin.Ascender > 0 && latin.Descender < 0 && cjk.Ascender > 0 && cjk.Descender < 0);
    }

    [Fact]
    public void Every_chinese_character_in_the_sources_is_in_the_shipped_font()
    {
        // A Chinese text added to the game without re-running tools/make-fonts.sh would draw as '?'.
        var cjk = FontFileInfo.Read(File.ReadAllBytes(Path.Combine(Fonts, GameFont.CjkFile)));
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "MergeArena.sln"))) root = root.Parent;
        Assert.NotNull(root);

        // The set keeps one entry per character and file, so a failure lists every gap once, in a
        // steady order.
        var missing = new SortedSet<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root.FullName, "src"), "*.cs", SearchOption.AllDirectories))
        foreach (var rune in File.ReadAllText(file).EnumerateRunes())
            if (TextLayout.IsCjk(rune.Value) && !cjk.Codepoints.Contains(rune.Value))
                missing.Add($"{rune} in {Path.GetFileName(file)}");

        Assert.Empty(missing);
    }

    // Every character is 10 wide, so widths are easy to read.
    private static List<TextLine> Lay(string text, float max)
    {
        var lines = new List<TextLine>();
        TextLayout.Lines(text, _ => 10f, max, lines);
        return lines;
    }

    /// <summary>
    /// End is exclusive, and a space that a line broke at belongs to neither line.
    /// </summary>
    private static string[] Texts(string text, List<TextLine> lines) => lines.Select(l => text[l.Start..l.End]).ToArray();

    /// <summary>
    /// A width of 0 means no wrapping. At 120, "in backpack!" fits exactly with its 12 characters;
    /// at 100, "Store units" needs 110 and breaks after "Store". A closing new line gives an empty
    /// last line, and a word too long for any line is cut wherever the width runs out.
    /// </summary>
    [Theory]
    [InlineData("Store units in backpack!", 0f, new[] { "Store units in backpack!" })]
    [InlineData("Store units in backpack!", 120f, new[] { "Store units", "in backpack!" })]
    [InlineData("Store units in backpack!", 100f, new[] { "Store", "units in", "backpack!" })]
    [InlineData("a\nb\n", 0f, new[] { "a", "b", "" })]
    [InlineData("金币不足!", 30f, new[] { "金币不", "足!" })]
    [InlineData("Supercalifragilistic", 50f, new[] { "Super", "calif", "ragil", "istic" })]
    public void Lines_break_at_new_lines_and_between_words_or_cjk_characters(string text, float max, string[] expected)
    {
        Assert.Equal(expected, Texts(text, Lay(text, max)));
    }

    [Fact]
    public void A_line_is_as_wide_as_its_characters_without_the_space_it_broke_at()
    {
        // "ab " fills the 30 exactly and "c" no longer fits, so the line goes back to the space
        // and measures 20, not 30.
        var lines = Lay("ab cd", 30f);

        Assert.Equal([20f, 20f], lines.Select(l => l.Width));
    }
}
