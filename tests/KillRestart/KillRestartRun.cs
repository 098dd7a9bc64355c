using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace MergeArena.KillRestart;

/// <summary>The kills and restarts, and what they found.</summary>
internal sealed class KillRestartRun(HarnessOptions options)
{
    private const int SigKill = 9;
    private const int SigStop = 19;
    private const string StartedLine = "[desktop] started:";
    private static readonly TimeSpan ComeUpLimit = TimeSpan.FromSeconds(60);

    private readonly Random _random = new(options.Seed);
    private readonly Report _report = new();

    private string SavePath => Path.Combine(options.DataDir, "settings.db");

    private string BackupFolder => Path.Combine(options.DataDir, "backups");

    public Report Run()
    {
        Directory.CreateDirectory(BackupFolder);
        for (var kill = 0; kill < options.Kills; kill++)
        {
            AgeBackups();
            using var program = Start(seed: options.Seed * 1000 + kill);
            if (!ComesUp(program, kill)) continue;
            _report.Restarts++;
            var duringBackup = WaitForKillMoment(program, NextMoment());
            // The monkey found the quit button first: the program closed itself; its save is checked all the same.
            if (program.HasExited) _report.Quits++;
            Signal(program, SigStop);
            var acknowledged = SaveSnapshot.Rows(SavePath);
            Signal(program, SigKill);
            program.WaitForExit();
            if (program.ExitCode == 128 + SigKill || program.ExitCode == -1 || program.ExitCode == 137) _report.Kills++;
            if (duringBackup) _report.KillsDuringBackup++;
            Check(kill, acknowledged);
        }

        // The last start plays to its end and closes on its own.
        using var last = Start(seed: options.Seed * 1000 + options.Kills, frames: 600);
        if (ComesUp(last, options.Kills))
        {
            last.WaitForExit();
            if (last.ExitCode != 0) _report.Findings.Add($"the last run exited with {last.ExitCode}");
            if (SaveSnapshot.Problem(SavePath) is { } problem) _report.Findings.Add($"after the last run: {problem}");
        }

        _report.Backups = Directory.GetFiles(BackupFolder, "*.db").Length;
        return _report;
    }

    // Mostly early, during start-up and the first taps; in a long run, one run in four lasts long enough
    // for levels to end and backups to be taken (a backup starting cuts it short).
    private TimeSpan NextMoment() =>
        TimeSpan.FromMilliseconds(options.Kills > 10 && _random.Next(4) == 0 ? _random.Next(20_000, 60_000) : _random.Next(500, 8_000));

    private Process Start(int seed, int frames = 1_000_000)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { options.Program, "--data-dir", options.DataDir, "--monkey", seed.ToString(CultureInfo.InvariantCulture), "--frames", frames.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        return process;
    }

    /// <summary>Reads the program's standard error until it says it started; a program that does not is a finding.</summary>
    private bool ComesUp(Process program, int kill)
    {
        var started = new TaskCompletionSource();
        program.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith(StartedLine, StringComparison.Ordinal) == true) started.TrySetResult();
        };
        program.BeginErrorReadLine();
        var exited = program.WaitForExitAsync();
        var first = Task.WhenAny(started.Task, exited, Task.Delay(ComeUpLimit)).GetAwaiter().GetResult();
        if (first == started.Task) return true;
        _report.Findings.Add($"start {kill}: the program did not come up ({(program.HasExited ? $"exit code {program.ExitCode}" : "no start line")})");
        if (!program.HasExited) Signal(program, SigKill);
        return false;
    }

    /// <summary>
    /// Waits until the moment has passed, or cuts it short when a backup begins (its unfinished copy
    /// appeared), every other time: the other backups finish, so there are finished ones to check too.
    /// True when the kill comes as a backup is being taken.
    /// </summary>
    private bool WaitForKillMoment(Process program, TimeSpan moment)
    {
        using var watcher = new FileSystemWatcher(BackupFolder, "*.part");
        var backup = new TaskCompletionSource();
        var cutShort = _random.Next(2) == 0;
        watcher.Created += (_, _) => backup.TrySetResult();
        watcher.EnableRaisingEvents = cutShort;
        var first = Task.WhenAny(backup.Task, program.WaitForExitAsync(), Task.Delay(moment)).GetAwaiter().GetResult();
        return first == backup.Task;
    }

    private void Check(int kill, Dictionary<string, string> acknowledged)
    {
        if (SaveSnapshot.Problem(SavePath) is { } problem)
        {
            _report.Findings.Add($"kill {kill}: the save is not sound: {problem}");
            return;
        }

        var after = SaveSnapshot.Rows(SavePath);
        foreach (var (key, value) in acknowledged)
        {
            _report.ValuesChecked++;
            if (!after.TryGetValue(key, out var now)) _report.Findings.Add($"kill {kill}: {key} was lost (was {value})");
            else if (now != value) _report.Findings.Add($"kill {kill}: {key} went back from {value} to {now}");
        }

        foreach (var backup in Directory.GetFiles(BackupFolder, "*.db"))
            if (SaveSnapshot.Problem(backup) is { } damaged) _report.Findings.Add($"kill {kill}: backup {Path.GetFileName(backup)} is not sound: {damaged}");
    }

    /// <summary>Moves every backup's time ten minutes back, as if the game had been closed that long: the next level end takes a new one.</summary>
    private void AgeBackups()
    {
        foreach (var path in Directory.GetFiles(BackupFolder, "settings-*.db").OrderBy(p => p))
        {
            var stamp = Path.GetFileName(path)["settings-".Length..^".db".Length];
            if (!DateTime.TryParseExact(stamp, "yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var taken)) continue;
            var older = Path.Combine(BackupFolder, "settings-" + taken.AddMinutes(-10).ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture) + ".db");
            if (!File.Exists(older)) File.Move(path, older);
        }
    }

    private static void Signal(Process process, int signal)
    {
        if (!process.HasExited) Kill(process.Id, signal);
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);
}

internal sealed class Report
{
    public int Kills { get; set; }

    public int KillsDuringBackup { get; set; }

    public int Quits { get; set; }

    public int Restarts { get; set; }

    public long ValuesChecked { get; set; }

    public int Backups { get; set; }

    public List<string> Findings { get; } = new();

    public override string ToString() =>
        $"kills {Kills} (during a backup {KillsDuringBackup}), quits by the monkey {Quits}, restarts {Restarts}, acknowledged values checked {ValuesChecked}, backups left {Backups}, findings {Findings.Count}"
        + string.Concat(Findings.Select(f => "\n  " + f));
}
