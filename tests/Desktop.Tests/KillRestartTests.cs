namespace MergeArena.Desktop.Tests;

public sealed class KillRestartTests
{
    /// <summary>
    /// The short form of the kill-and-restart harness (the full one is a command, see the README):
    /// a handful of kills of the real program mid-play, each followed by the save's checks and a restart.
    /// </summary>
    [Fact]
    public void A_handful_of_kills_mid_play_leave_the_save_sound_with_every_acknowledged_value_and_the_program_comes_up_again()
    {
        using var folder = new TempFolder();
        var harness = Path.Combine(AppContext.BaseDirectory, "MergeArena.KillRestart.dll");

        var result = ProgramRunner.RunCommandWithDisplay(
            ["dotnet", harness, "--kills", "4", "--seed", "3", "--program", ProgramRunner.ProgramPath, "--data-dir", folder.Path],
            new Dictionary<string, string>());

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.Contains("findings 0", result.Output);
        Assert.Contains("restarts 4", result.Output);
    }
}
