namespace MergeArena.Game.Tests.core;

public sealed class LogsTests
{
    [Theory]
    [InlineData(true, true, new[] { "debug", "info" })]
    [InlineData(false, true, new[] { "info" })]
    [InlineData(true, false, new string[0])]
    [InlineData(false, false, new string[0])]
    public void Debug_lines_need_the_debug_flag_and_nothing_is_written_while_the_platform_log_is_off(bool debug, bool platformLog, string[] expected)
    {
        using var game = TestGame.Start();
        Logs.DEBUG = debug;
        PlatformLog.Enabled = platformLog;

        Logs.D("debug");
        Logs.I("info");

        Assert.Equal(expected, game.LogLines);
    }

    [Fact]
    public void Lines_go_to_a_log_file_in_the_data_folder_that_is_rotated_when_it_grows_too_large()
    {
        using var folder = new TempFolder();
        using var game = TestGame.Start();
        GamePlatform.DataFolder = folder.Path;
        LogFile.MaxBytes = 200;

        for (var i = 0; i < 20; i++) Logs.I($"line {i:D2} of the rotation test");

        var current = File.ReadAllText(System.IO.Path.Combine(folder.Path, "game.log"));
        var older = File.ReadAllText(System.IO.Path.Combine(folder.Path, "game.log.1"));
        Assert.EndsWith("line 19 of the rotation test\n", current);
        Assert.True(current.Length <= 200 && older.Length <= 200);
        Assert.Contains("line 1", older);
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
    }

    [Fact]
    public void The_switched_off_log_writes_no_file_either()
    {
        using var folder = new TempFolder();
        using var game = TestGame.Start();
        GamePlatform.DataFolder = folder.Path;
        PlatformLog.Enabled = false;

        Logs.I("silent");

        Assert.Empty(Directory.GetFiles(folder.Path));
    }
}
