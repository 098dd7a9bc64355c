using System.Diagnostics;
using System.Reflection;

namespace MergeArena.Balance;

/// <summary>
/// Plays each seed in a worker process of this tool: the engine runs one game host at a time per
/// process, so seeds run side by side as processes. A worker's standard error (the game's log)
/// goes to a file per seed in the report's folder.
/// </summary>
internal static class SeedWorkers
{
    /// <param name="levelDone">Called for every level a worker reports, from the worker's reading thread.</param>
    public static async Task<IReadOnlyList<SeedOutcome>> PlayAll(RunSettings settings, Action<LevelRecord> levelDone)
    {
        using var slots = new SemaphoreSlim(settings.Parallel);
        var runs = settings.SeedList.Select(async seed =>
        {
            await slots.WaitAsync();
            try
            {
                return await Play(seed, settings, levelDone);
            }
            finally
            {
                slots.Release();
            }
        });
        return await Task.WhenAll(runs);
    }

    private static async Task<SeedOutcome> Play(int seed, RunSettings settings, Action<LevelRecord> levelDone)
    {
        using var process = new Process { StartInfo = WorkerStart(seed, settings) };
        var logPath = Path.Combine(settings.OutputFolder, $"seed-{seed}.log");
        await using var log = new StreamWriter(logPath);
        process.Start();
        var errors = process.StandardError.ReadToEndAsync();
        SeedOutcome? outcome = null;
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            var (level, done) = WorkerProtocol.Read(line);
            if (level is not null) levelDone(level);
            outcome ??= done;
        }

        await process.WaitForExitAsync();
        await log.WriteAsync(await errors);
        return outcome ?? new SeedOutcome(seed, 0, $"the worker failed (exit code {process.ExitCode}); see {logPath}", 0, 0);
    }

    /// <summary>This tool again, as its own program or through the dotnet host that runs it, with the seed to play.</summary>
    private static ProcessStartInfo WorkerStart(int seed, RunSettings settings)
    {
        var host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        foreach (var arg in new[]
                 {
                     "--worker", seed.ToString(), "--levels", settings.Levels.ToString(), "--max-attempts", settings.MaxAttempts.ToString(),
                 })
            start.ArgumentList.Add(arg);
        if (settings.Boosters) start.ArgumentList.Add("--boosters");
        return start;
    }
}
