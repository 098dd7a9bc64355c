/*
 * Runs the built program as a separate process through ProgramRunner and judges it from outside:
 * by its exit code, its printed errors, its log, its screenshot and the files in its data folder.
 * Each test has its own temporary folder, passed as the data folder wherever the program could get
 * as far as using one, so runs share state only where a test starts the program twice on purpose.
 * Some tests first prepare that folder with a save, a lock or a read-only condition.
 */
using MergeArena.Engine;
using MergeArena.Tests;

namespace MergeArena.Desktop.Tests;

public class WindowTests
{
    [Fact]
    public void The_program_draws_120_frames_saves_a_picture_of_them_and_exits_cleanly()
    {
        using var folder = new TempFolder();
        // A folder that does not exist yet: the picture can go anywhere.
        var shot = Path.Combine(folder.Path, "pictures", "shot.png");
        var data = Path.Combine(folder.Path, "data");

        var result = ProgramRunner.RunWithDisplay("--frames", "120", "--screenshot", shot, "--data-dir", data);

        // The program's own errors go into the message, as a bare exit code from another process
        // explains little.
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        Assert.True(File.Exists(Path.Combine(data, "game.log")), "no log in the data folder");
        // The store was closed: its write-ahead log is folded back into the one save file.
        Assert.True(File.Exists(Path.Combine(data, "settings.db")), "no save file in the data folder");
        // SQLite removes the write-ahead log when the last connection closes in good order, so a
        // leftover file points to a store that was never closed.
        Assert.False(File.Exists(Path.Combine(data, "settings.db-wal")), "the save file was left open");
        // Painted after the first frame, and kept for the next start.
        Assert.True(File.Exists(SpriteSheetCache.FileIn(data)), "the icons were not painted or not kept");
        var picture = Picture.Load(shot);
        // No size is asked for and the fresh data folder holds no window state, so the default
        // window of 540 by 960 is used.
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        var colours = picture.DistinctColours(0, 0, 540, 960);
        // An empty or single-coloured window would still give a valid PNG; the colour count tells
        // a drawn scene from that.
        Assert.True(colours > 500, $"the picture has only {colours} distinct colours");
    }

    [Fact]
    public void A_wide_window_shows_the_frame_between_plain_bars_on_an_emulated_phone()
    {
        using var folder = new TempFolder();
        var shot = Path.Combine(folder.Path, "wide.png");

        // The height sets the frame: 600 * 9 / 16 = 337.5, drawn 338 wide. That leaves 331 on each
        // side, so the frame covers columns 331 to 668.
        var result = ProgramRunner.RunWithDisplay("--frames", "30", "--window", "1000x600", "--platform", "android", "--screenshot", shot, "--data-dir", folder.Path);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        var picture = Picture.Load(shot);
        Assert.Equal((1000, 600), (picture.Width, picture.Height));
        // The 9:16 frame is 338 wide in the middle; the bars beside it are the same colour across each row.
        for (var y = 10; y < 600; y += 50)
        {
            // Columns 5 and 300 both lie in the left bar, 700 and 995 in the right one. Rows are
            // compared one at a time because the bars' colour may change from top to bottom.
            Assert.Equal(picture[5, y], picture[300, y]);
            Assert.Equal(picture[995, y], picture[700, y]);
        }

        Assert.True(picture.DistinctColours(331, 0, 338, 600) > 300, "the frame between the bars is nearly empty");
    }

    [Fact]
    public void With_a_sound_device_the_clips_are_synthesised_and_played()
    {
        using var folder = new TempFolder();
        // ALSA's null device: a sound card that plays into nothing, on any machine.
        File.WriteAllText(Path.Combine(folder.Path, ".asoundrc"), "pcm.!default {\n  type null\n}\n");

        // ALSA reads .asoundrc from the home folder, so HOME has to point at the folder the file
        // was just written to.
        var result = ProgramRunner.RunWithDisplay(new Dictionary<string, string> { ["HOME"] = folder.Path }, "--frames", "30", "--data-dir", folder.Path);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        var log = File.ReadAllText(Path.Combine(folder.Path, "game.log"));
        // Checked as well as the line below, so that a failure tells a missing device from clips
        // that were not made.
        Assert.DoesNotContain("no audio device", log);
        Assert.Contains("sound 'MERGESOUND' synthesised", log);
    }

    [Fact]
    public void A_start_keeps_a_compile_profile_for_the_next_and_a_damaged_one_is_replaced_without_harm()
    {
        using var folder = new TempFolder();
        var profile = Path.Combine(CacheFolder.In(folder.Path), StartupCompilation.ProfileName);

        var first = ProgramRunner.RunWithDisplay("--frames", "30", "--data-dir", folder.Path);
        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}\n{first.Errors}");
        // FileInfo keeps the length it reads first, on the next line. whole.Length therefore stays
        // the full size after the file is cut, and the last check needs a new FileInfo to see the
        // present size.
        var whole = new FileInfo(profile);
        Assert.True(whole.Exists && whole.Length > 0, "the first start kept no compile profile");

        // A start killed while the runtime wrote it leaves a profile cut short.
        using (var cut = File.Open(profile, FileMode.Open)) cut.SetLength(whole.Length / 2);
        // The same data folder as before, so this start meets the cut profile.
        var second = ProgramRunner.RunWithDisplay("--frames", "30", "--data-dir", folder.Path);

        Assert.True(second.ExitCode == 0, $"exit code {second.ExitCode}\n{second.Errors}");
        // Longer than the half that was left means the profile was written again; an exact size is
        // not asked for, since two runs need not compile the same methods.
        Assert.True(new FileInfo(profile).Length > whole.Length / 2, "the damaged profile was not replaced by a whole one");
    }

    [Fact]
    public void The_window_opens_again_with_the_size_place_and_full_screen_it_was_left_with()
    {
        using var folder = new TempFolder();
        var state = Path.Combine(folder.Path, "window.json");
        var shot = Path.Combine(folder.Path, "shot.png");
        // Each call is a whole start and exit on the same data folder, so window.json carries the
        // state from one call to the next. The screenshot is overwritten each time.
        void Run(params string[] args)
        {
            var result = ProgramRunner.RunWithDisplay([.. args, "--frames", "20", "--data-dir", folder.Path, "--screenshot", shot]);
            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        }

        Run("--window", "600x800");
        // Kept as text, so the later comparisons cover position as well as size. After the
        // full-screen runs only the flag may differ, which is why replacing "false" with "true"
        // gives the whole expected file.
        var left = File.ReadAllText(state);
        // No size is given, so 600 by 800 can only come from the saved state.
        Run();
        var picture = Picture.Load(shot);
        Assert.Equal((600, 800), (picture.Width, picture.Height));
        Assert.Equal(left, File.ReadAllText(state));

        Run("--fullscreen");
        // Started without the option: full screen must come from the file too.
        Run();
        picture = Picture.Load(shot);
        // The screen's size depends on the machine, so the picture only has to be larger than the
        // window in both directions; the virtual screen is 1280 by 1024.
        Assert.True(picture.Width > 600 && picture.Height > 800, $"a {picture.Width}x{picture.Height} picture is not of the whole screen");
        // Full screen keeps the window it returns to.
        Assert.Equal(left.Replace("false", "true"), File.ReadAllText(state));
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_fails()
    {
        using var folder = new TempFolder();

        // Both display variables are removed, so this holds on a desktop machine as well.
        var result = ProgramRunner.RunWithoutDisplay("--frames", "1", "--data-dir", folder.Path);

        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains("needs a graphical display", result.Errors);
    }

    /// <summary>
    /// Covers sizes and names that cannot be used, numbers that are zero, not numeric or too large,
    /// empty paths, and screenshot targets that do not name a PNG file.
    /// </summary>
    [Theory]
    [InlineData("--window", "12x34")]
    [InlineData("--window", "wide")]
    [InlineData("--platform", "tv")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "x")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--seed", "many")]
    [InlineData("--data-dir", "")]
    [InlineData("--import-save", "")]
    [InlineData("--screenshot", "shot")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--screenshot", "{temp}")]
    public void A_bad_option_is_refused_with_a_sentence_before_any_window_opens(string option, string value)
    {
        // There is no display here on purpose: if the option got through, the program would
        // complain about the display instead, which the last check rules out. {temp} stands for an
        // existing folder, whose path an attribute cannot hold.
        var result = ProgramRunner.RunWithoutDisplay(option, value.Replace("{temp}", Path.GetTempPath()));

        Assert.Equal(DesktopRun.ExitFailed, result.ExitCode);
        Assert.NotEmpty(result.Errors.Trim());
        // The indented "at" starts each line of a .NET stack trace, so this asks for a plain
        // sentence and not an unhandled exception.
        Assert.DoesNotContain("   at ", result.Errors);
        Assert.DoesNotContain("needs a graphical display", result.Errors);
    }

    /// <summary>
    /// The first two cases name an X and a Wayland display that nobody serves. "refused" is not a
    /// display name but a marker for a virtual screen that runs and turns the program away.
    /// </summary>
    [Theory]
    [InlineData(":987", null)]
    [InlineData(null, "wayland-dead-9")]
    [InlineData("refused", null)]
    public void A_display_that_is_named_but_cannot_be_reached_gets_the_sentence_and_exit_code_2(string? display, string? wayland)
    {
        using var folder = new TempFolder();

        var result = display == "refused"
            ? ProgramRunner.RunOnARefusingDisplay("--frames", "5", "--data-dir", folder.Path)
            : ProgramRunner.RunWithDisplayVariables(display, wayland, "--frames", "5", "--data-dir", folder.Path);

        // A code of its own, apart from the general failure, so a caller can tell a display
        // problem from a bad option.
        Assert.Equal(DesktopRun.ExitNoDisplay, result.ExitCode);
        Assert.Contains(DisplayCheck.UnreachableMessage, result.Errors);
    }

    [Fact]
    public void A_second_copy_on_the_same_save_says_so_and_leaves_the_save_alone()
    {
        using var folder = new TempFolder();
        // The test process plays the first copy and holds the lock for the whole run. Locals are
        // disposed in reverse order, so the lock is let go before its folder is deleted.
        using var firstCopy = SaveLock.TryTake(folder.Path);
        Assert.NotNull(firstCopy);

        var result = ProgramRunner.RunWithDisplay("--frames", "5", "--data-dir", folder.Path);

        Assert.Equal(DesktopRun.ExitAlreadyRunning, result.ExitCode);
        Assert.Contains(DesktopRun.AlreadyRunningMessage(folder.Path), result.Errors);
        // The test made no save, so a file here would mean the second copy opened the store before
        // it looked at the lock.
        Assert.False(File.Exists(Path.Combine(folder.Path, SqliteSettingsStore.FileName)));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_played_and_closing_says_what_was_not_saved_and_exits_cleanly()
    {
        using var folder = new TempFolder();
        // The store is closed before the file is made read-only; the save has to exist first, or
        // there would be nothing to protect.
        using (var seed = new SqliteSettingsStore(folder.Path)) seed.SetInt("levelTotal", 7);
        // Declared after the folder and so disposed before it, which ends the read-only condition
        // before the folder is deleted.
        using var unwritable = FileConditions.ReadOnly(Path.Combine(folder.Path, SqliteSettingsStore.FileName));
        if (unwritable is null) return; // Windows: no read-only condition to make.

        var result = ProgramRunner.RunWithDisplay("--frames", "120", "--data-dir", folder.Path);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        // Written at the close, long after start-up switched the chatter off.
        var log = File.ReadAllText(Path.Combine(folder.Path, "game.log"));
        Assert.Contains("Closing without saving", log);
        // The message must reach the console as well as the log, while the exit code stays 0: the
        // run itself did not fail.
        Assert.Contains("Closing without saving", result.Errors);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_saved_after_the_run_is_a_failure_with_a_message()
    {
        using var folder = new TempFolder();
        var pictures = Directory.CreateDirectory(Path.Combine(folder.Path, "pictures")).FullName;
        // The picture's folder is made read-only, not the data folder above it, so only the
        // screenshot can fail.
        using var unwritable = FileConditions.ReadOnly(pictures);
        if (unwritable is null) return; // Windows: no read-only condition to make.

        var result = ProgramRunner.RunWithDisplay("--frames", "5", "--screenshot", Path.Combine(pictures, "shot.png"), "--data-dir", folder.Path);

        // Not 0; xvfb-run may put its own failure code over the program's 1.
        Assert.True(result.ExitCode != 0, $"exit code {result.ExitCode}\n{result.Errors}");
        // With any non-zero code accepted, this sentence is what ties the failure to the
        // screenshot.
        Assert.Contains("screenshot could not be saved", result.Errors);
    }

    [Fact]
    public void Export_and_import_run_without_a_window_and_an_import_of_a_stranger_file_changes_nothing()
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        // The block closes the store at once, so the program started next finds a finished save
        // and no other user of it.
        using (var seed = new SqliteSettingsStore(data)) seed.SetInt("levelTotal", 7);
        var exported = Path.Combine(folder.Path, "copy.db");

        // An empty file name must be refused with a sentence, before the same option is tried with
        // a real path.
        var unnamed = ProgramRunner.RunWithoutDisplay("--data-dir", data, "--export-save", "");
        Assert.Equal(DesktopRun.ExitFailed, unnamed.ExitCode);
        Assert.DoesNotContain("   at ", unnamed.Errors);

        var export = ProgramRunner.RunWithoutDisplay("--data-dir", data, "--export-save", exported);
        Assert.True(export.ExitCode == 0, $"exit code {export.ExitCode}\n{export.Errors}");
        Assert.Contains("Exported the save", export.Output);

        var stranger = Path.Combine(folder.Path, "notes.txt");
        File.WriteAllText(stranger, "levelTotal = 99");
        // Taken after the export and just before the refused import, so any difference later is
        // the import's doing.
        var before = File.ReadAllBytes(Path.Combine(data, SqliteSettingsStore.FileName));
        // The text looks like a setting but is no database, so it must be turned down for its
        // format, whatever it says.
        var refused = ProgramRunner.RunWithoutDisplay("--data-dir", data, "--import-save", stranger);
        Assert.Equal(DesktopRun.ExitFailed, refused.ExitCode);
        Assert.Contains("Nothing was imported", refused.Errors);
        // Compared byte by byte: a refused import may not even rewrite the save with the same
        // values.
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(data, SqliteSettingsStore.FileName)));

        // The exported copy goes back over the save it came from, which shows that the program
        // accepts its own export while a save is already there.
        var imported = ProgramRunner.RunWithoutDisplay("--data-dir", data, "--import-save", exported);
        Assert.True(imported.ExitCode == 0, $"exit code {imported.ExitCode}\n{imported.Errors}");
        Assert.Contains("kept as", imported.Output);
    }
}
