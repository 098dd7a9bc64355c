using System.Diagnostics;

namespace MergeArena.Engine.Tests.Storage;

public sealed class CrashDurabilityTests
{
    [Fact]
    public void A_game_killed_mid_write_loses_no_write_it_had_acknowledged()
    {
        using var folder = new StoreFolder();
        var acknowledged = WriteUntilKilled(folder.Path, killAfter: 3000);

        Assert.True(acknowledged.Count >= 3000);
        using var store = folder.Open();
        Assert.Empty(folder.Log);
        foreach (var n in acknowledged) Assert.Equal(n, store.GetInt("n" + n, -1));
    }

    [Fact]
    public async Task A_game_killed_while_it_takes_backups_leaves_the_save_and_every_backup_sound()
    {
        using var folder = new StoreFolder();
        var backups = new SaveBackups(folder.DbPath, () => DateTime.MaxValue);
        // Killed once a few backups are done, so one is almost surely being taken at that moment.
        var acknowledged = WriteUntilKilled(folder.Path, killAfter: 1500, "backups", () => backups.List().Count >= 3);

        foreach (var (path, _) in backups.List()) Assert.Null(SettingsDatabase.Problem(path));
        Assert.Null(SettingsDatabase.Problem(folder.DbPath));
        using var store = new SqliteSettingsStore(folder.Path, () => DateTime.MaxValue);
        foreach (var n in acknowledged) Assert.Equal(n, store.GetInt("n" + n, -1));

        // A copy cut short by the kill, and its journal, go with the next backup.
        store.SetInt("after", 1);
        store.BackUpIfDue();
        store.Commit();
        await store.BackupTask!;
        Assert.Empty(Directory.GetFiles(Path.Combine(folder.Path, SaveBackups.FolderName), "*.part*"));
    }

    /// <summary>Runs the writer in its own process, kills it (SIGKILL on Unix) once it has acknowledged enough (and <paramref name="until"/> holds), and returns every number it acknowledged.</summary>
    private static List<int> WriteUntilKilled(string folder, int killAfter, string? mode = null, Func<bool>? until = null)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "MergeArena.StoreCrashWriter.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(folder);
        if (mode is not null) start.ArgumentList.Add(mode);

        using var process = Process.Start(start)!;
        var acknowledged = new List<int>();
        try
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                acknowledged.Add(int.Parse(line));
                // A condition on the folder is asked every 300 lines, not on each.
                if (acknowledged.Count >= killAfter && acknowledged.Count % 300 == 0 && (until?.Invoke() ?? true)) break;
            }

            Assert.False(process.HasExited, "the writer stopped before it was killed");
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }

        // What it printed before it died was acknowledged too; a line cut short was not.
        var rest = process.StandardOutput.ReadToEnd();
        var complete = rest.LastIndexOf('\n') + 1;
        foreach (var line in rest[..complete].Split('\n', StringSplitOptions.RemoveEmptyEntries))
            acknowledged.Add(int.Parse(line));
        return acknowledged;
    }
}
