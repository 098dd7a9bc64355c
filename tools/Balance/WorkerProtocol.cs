using System.Globalization;

namespace MergeArena.Balance;

/// <summary>
/// How a worker process reports to the tool on its standard output: a line "level " and the level's
/// CSV row for every level played, then one line "done " with the seed's outcome. Anything else the
/// game prints goes to standard error.
/// </summary>
internal static class WorkerProtocol
{
    private const string LevelPrefix = "level ";
    private const string DonePrefix = "done ";

    public static int Serve(int seed, RunSettings settings)
    {
        var output = Console.Out;
        // The game's own lines must not mix with the report's.
        Console.SetOut(Console.Error);
        var outcome = SeedRun.Play(seed, settings, record => output.WriteLine(LevelPrefix + record.ToCsv()));
        output.WriteLine(DonePrefix + string.Join(",", outcome.Seed, outcome.LevelsWon, outcome.PeakMemoryBytes,
            outcome.WallSeconds.ToString("0.###", CultureInfo.InvariantCulture), outcome.Ending.Replace(',', ';')));
        output.Flush();
        return 0;
    }

    /// <summary>Reads one line of a worker: a level, the outcome, or neither (null, null).</summary>
    public static (LevelRecord? Level, SeedOutcome? Outcome) Read(string line)
    {
        if (line.StartsWith(LevelPrefix, StringComparison.Ordinal)) return (LevelRecord.FromCsv(line[LevelPrefix.Length..]), null);
        if (!line.StartsWith(DonePrefix, StringComparison.Ordinal)) return (null, null);
        var f = line[DonePrefix.Length..].Split(',', 5);
        return (null, new SeedOutcome(int.Parse(f[0], CultureInfo.InvariantCulture), int.Parse(f[1], CultureInfo.InvariantCulture),
            f[4], long.Parse(f[2], CultureInfo.InvariantCulture), double.Parse(f[3], CultureInfo.InvariantCulture)));
    }
}
