/*
 * Exercises SpriteSheetCache.LoadOrPaint against a temporary data folder, calling it repeatedly so
 * that a later call meets the file an earlier one left. The returned sheets, the files on disk and
 * the collected warnings together show whether the cache was used, cleaned or rebuilt.
 */
namespace MergeArena.Desktop.Tests;

public class SpriteSheetCacheTests
{
    [Fact]
    public void A_later_start_reads_back_the_sheet_the_first_one_painted_and_the_cache_keeps_only_this_build_s()
    {
        using var data = new TempFolder();
        var cache = Path.GetDirectoryName(SpriteSheetCache.FileIn(data.Path))!;
        Directory.CreateDirectory(cache);
        // A leftover under another name, which must be gone by the end.
        File.WriteAllText(Path.Combine(cache, "sprites-of-another-build.bin"), "old");
        var warnings = new List<string>();

        var painted = SpriteSheetCache.LoadOrPaint(data.Path, warnings.Add);
        var read = SpriteSheetCache.LoadOrPaint(data.Path, warnings.Add);

        Assert.Empty(warnings);
        Assert.Equal([Path.GetFileName(SpriteSheetCache.FileIn(data.Path))], Directory.GetFiles(cache).Select(Path.GetFileName));
        Assert.Equal(painted.Size, read.Size);
        Assert.Equal(painted.MipCount, read.MipCount);
        Assert.Equal(painted.Cells.OrderBy(c => c.Key), read.Cells.OrderBy(c => c.Key));
        Assert.Equal(painted.Pixels, read.Pixels);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("not a sheet")]
    public void A_damaged_cache_is_painted_again_with_a_log_line_and_replaced(string damage)
    {
        using var data = new TempFolder();
        var file = SpriteSheetCache.FileIn(data.Path);
        var whole = SpriteSheetCache.LoadOrPaint(data.Path, _ => { });
        var bytes = File.ReadAllBytes(file);
        // One case keeps a genuine start but loses its second half; the other is wrong from the
        // first byte.
        File.WriteAllBytes(file, damage == "cut short" ? bytes[..(bytes.Length / 2)] : "garbage"u8.ToArray());
        var warnings = new List<string>();

        var again = SpriteSheetCache.LoadOrPaint(data.Path, warnings.Add);

        Assert.Contains("could not be read", Assert.Single(warnings));
        Assert.Equal(whole.Pixels, again.Pixels);
        // Equal bytes show that the file was written anew and that painting gives the same result
        // each time.
        Assert.Equal(bytes, File.ReadAllBytes(file));
    }
}
