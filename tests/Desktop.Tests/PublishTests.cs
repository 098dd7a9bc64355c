/*
 * Publishes the Linux build with the repository's own script, then starts the result from an
 * unrelated folder with its home and data folders redirected into a temporary one. The checks then
 * look at where the save landed, what was left beside the program and whether the picture has real
 * content.
 */
namespace MergeArena.Desktop.Tests;

public class PublishTests
{
    private static string RepositoryRoot()
    {
        // Climbs from the test output folder until a parent holds the solution file, so it does
        // not depend on how deep that output lies.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "MergeArena.sln"))) return dir.FullName;
        throw new InvalidOperationException("The tests do not run inside the repository.");
    }

    [Fact]
    public void The_published_linux_build_starts_from_any_folder_and_keeps_its_save_in_the_users_data_folder()
    {
        using var folder = new TempFolder();
        var builds = Path.Combine(folder.Path, "publish");
        var publish = ProgramRunner.Run("bash", [Path.Combine(RepositoryRoot(), "tools", "publish.sh"), "--out", builds, "linux-x64"], _ => { });
        Assert.True(publish.ExitCode == 0, $"publish exit code {publish.ExitCode}\n{publish.Output}\n{publish.Errors}");

        var build = Path.Combine(builds, "linux-x64");
        var shot = Path.Combine(folder.Path, "shot.png");
        var environment = new Dictionary<string, string>
        {
            ["HOME"] = Path.Combine(folder.Path, "home"),
            ["XDG_DATA_HOME"] = Path.Combine(folder.Path, "data"),
        };
        // Started from another folder: the fonts are found beside the program, not in the working folder.
        var run = ProgramRunner.RunCommandWithDisplay([Path.Combine(build, "MergeArena"), "--frames", "60", "--screenshot", shot], environment, folder.Path);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.True(File.Exists(Path.Combine(folder.Path, "data", "MergeArena", "settings.db")), "no save in the user's data folder");
        // A save or log here would mean the program writes beside itself, which fails when it is
        // installed in a read-only folder.
        Assert.Empty(Directory.GetFiles(build, "*.db", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(build, "*.log", SearchOption.AllDirectories));
        Assert.True(Picture.Load(shot).DistinctColours(0, 0, 540, 960) > 500, "the published build drew next to nothing");
    }
}
