/*
 * Plays all the seeds and turns their levels into a report folder. SeedWorkers.PlayAll hands over
 * each level through a callback, which stores the record and moves that seed's bar, and returns
 * one list of outcomes at the end. The records are then sorted and go to the CSV, the summary and
 * the charts.
 */
using System.Collections.Concurrent;
using Spectre.Console;

namespace MergeArena.Balance;

/// <summary>A whole balance run: the seeds played side by side under a progress bar each, then the report.</summary>
internal static class BalanceRun
{
    public static int Run(RunSettings settings)
    {
        try
        {
            // Done before any seed is played, so an unusable folder ends the run at once.
            Directory.CreateDirectory(settings.OutputFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            AnsiConsole.MarkupLineInterpolated($"[red]Cannot use the folder {settings.OutputFolder}: {e.Message}[/]");
            return 1;
        }

        // Accepts records from several threads at once but keeps no order, hence the sort below.
        var records = new ConcurrentBag<LevelRecord>();
        IReadOnlyList<SeedOutcome> outcomes = Array.Empty<SeedOutcome>();
        AnsiConsole.Progress()
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                var bars = settings.SeedList.ToDictionary(seed => seed, seed => context.AddTask($"seed {seed}", maxValue: settings.Levels));
                outcomes = SeedWorkers.PlayAll(settings, record =>
                {
                    records.Add(record);
                    var bar = bars[record.Seed];
                    // A lost level counts only the levels before it: a loss at level 12 puts the
                    // bar at 11, a win at 12. The maximum keeps the bar from moving back.
                    bar.Value = Math.Max(bar.Value, record.Won ? record.Level : record.Level - 1);
                    bar.Description = $"seed {record.Seed}: level {record.Level}";
                }).GetAwaiter().GetResult();
                foreach (var outcome in outcomes)
                {
                    // Descriptions are parsed as markup, so square brackets in the ending must be
                    // escaped.
                    bars[outcome.Seed].Description = $"seed {outcome.Seed}: {Markup.Escape(outcome.Ending)} ({outcome.LevelsWon} won)";
                    bars[outcome.Seed].StopTask();
                }
            });

        var ordered = records.OrderBy(r => r.Seed).ThenBy(r => r.Level).ToList();
        Report.WriteCsv(Path.Combine(settings.OutputFolder, Report.Csv), ordered);
        Report.WriteSummary(Path.Combine(settings.OutputFolder, Report.Summary), settings, ordered, outcomes);
        // The charts take a maximum over the records, which throws on an empty list.
        if (ordered.Count > 0) Charts.Write(settings.OutputFolder, ordered);
        AnsiConsole.MarkupLineInterpolated($"The report is in {Path.GetFullPath(settings.OutputFolder)}: {Report.Summary}, {Report.Csv} and the charts.");
        // One outcome with a peak memory of 0 is enough for exit code 1; levels lost do not count
        // here.
        return outcomes.Any(o => o.PeakMemoryBytes == 0) ? 1 : 0;
    }
}
