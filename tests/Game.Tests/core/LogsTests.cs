/*
 * Follows log lines from the Logs methods to the places they end up: the lines TestGame collects,
 * and the game.log file in the data folder. The tests set the two switches, Logs.DEBUG and
 * PlatformLog.Enabled, and check which levels pass, how the file rotates, and what a normal
 * start-up leaves switched on.
 */
namespace MergeArena.Game.Tests.core;

public sealed class LogsTests
{
    [Theory]
    [InlineData(true, true, new[] { "debug", "info", "warn", "fail" })]
    [InlineData(false, true, new[] { "info", "warn", "fail" })]
    [InlineData(true, false, new[] { "warn", "fail" })]
    [InlineData(false, false, new[] { "warn", "fail" })]
    public void Debug_lines_need_the_debug_flag_info_lines_the_platform_log_and_warnings_and_errors_nothing(bool debug, bool platformLog, string[] expected)
    {
        using var game = TestGame.Start();
        Logs.DEBUG = debug;
        PlatformLog.Enabled = platformLog;

        Logs.D("debug");
        Logs.I("info");
        Logs.W("warn");
        Logs.E("fail");

        Assert.Equal(expected, game.LogLines);
    }

    [Fact]
    public void Lines_go_to_a_log_file_in_the_data_folder_that_is_rotated_when_it_grows_too_large()
    {
        using var folder = new TempFolder();
        using var game = TestGame.Start();
        GamePlatform.DataFolder = folder.Path;
        LogFile.MaxBytes = 200;

        // Each line is at least 29 characters with its newline, so 20 lines need 580 or more and
        // at most six fit in 200. Two files cannot hold them all, so the log must rotate more than
        // once and drop its oldest lines.
        for (var i = 0; i < 20; i++) Logs.I($"line {i:D2} of the rotation test");

        var current = File.ReadAllText(System.IO.Path.Combine(folder.Path, "game.log"));
        var older = File.ReadAllText(System.IO.Path.Combine(folder.Path, "game.log.1"));
        Assert.EndsWith("line 19 of the rotation test\n", current);
        Assert.True(current.Length <= 200 && older.Length <= 200);
        Assert.Contains("line 1", older);
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
    }

    [Fact]
    public void After_a_plain_start_up_the_chatter_is_off_and_warnings_and_errors_still_reach_game_log_private_to_its_owner()
    {
        using var folder = new TempFolder();
        // The folder is set before start-up runs, so the log file is opened there.
        using var scene = LevelCycle.MainSceneFixture.StartUp(before: () => GamePlatform.DataFolder = folder.Path);
        Assert.False(PlatformLog.Enabled);

        Logs.I("silent");
        Logs.W("the disk is full");
        PlatformLog.Write(LogLevel.Error, "[engine] error: Saving failed");

        var log = File.ReadAllText(PlatformLog.FileIn(folder.Path));
        Assert.DoesNotContain("silent", log);
        Assert.Contains("the disk is full\n", log);
        Assert.Contains("[engine] error: Saving failed\n", log);
        // Windows has no Unix file modes and GetUnixFileMode throws there. Elsewhere the mode must
        // be exactly 0600.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PlatformLog.FileIn(folder.Path)));
    }
}
