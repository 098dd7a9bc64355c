/*
 * Checks the balance tool from outside: ToolRunner starts the built program as its own process,
 * and the tests judge its exit code, report files and printed levels. Only the option checks stay
 * in-process, parsing through BalanceCommand without running anything. The report test reads back
 * a temporary folder, while the repeatability test compares two --worker runs after Played has
 * turned their output into LevelRecords.
 */
namespace MergeArena.Balance.Tests;

public sealed class BalanceToolTests
{
    [Fact]
    public void A_short_run_wins_the_first_levels_and_writes_a_report_that_reads_back()
    {
        var folder = Directory.CreateTempSubdirectory("mergearena-balance-").FullName;
        try
        {
            var run = ToolRunner.Run("--levels", "5", "--seeds", "1", "--first-seed", "3", "--out", folder);
            // The message carries both captured streams, since the process and its reason for
            // failing are gone by now.
            Assert.True(run.ExitCode == 0, run.Output + run.Errors);

            var levels = Report.ReadCsv(Path.Combine(folder, Report.Csv));
            Assert.Equal(Enumerable.Range(1, 5), levels.Select(l => l.Level));
            Assert.All(levels, l => Assert.True(l.Won && l.Seed == 3 && l.Reward > 0 && l.ArmyPower > 0 && l.EnemyPower > 0, l.ToString()));
            // The tutorial sends the free unit alone into the first battle; every level after it falls at the first try.
            Assert.Equal(new[] { 2, 1, 1, 1, 1 }, levels.Select(l => l.Attempts));

            var summary = File.ReadAllText(Path.Combine(folder, Report.Summary));
            // The 3 and the 5 match the run's --first-seed and --levels.
            Assert.Contains("| 3 | 5 | done |", summary);
            foreach (var chart in new[] { Charts.Attempts, Charts.Money, Charts.Difficulty })
            {
                var bytes = File.ReadAllBytes(Path.Combine(folder, chart));
                // A PNG signature holds the letters PNG in bytes 1 to 3, after a non-ASCII byte 0.
                // The length test comes first, so the slice cannot run past the end of a tiny
                // file.
                Assert.True(bytes.Length > 1000 && bytes[1..4].SequenceEqual("PNG"u8.ToArray()), chart);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        var first = ToolRunner.Run("--worker", "11", "--levels", "6");
        var second = ToolRunner.Run("--worker", "11", "--levels", "6");
        Assert.Equal(0, first.ExitCode);
        Assert.Equal(Played(first.Output), Played(second.Output));
        // Without this count, two runs that printed no level at all would pass as equal empty
        // lists.
        Assert.Equal(6, Played(first.Output).Count);
    }

    [Theory]
    [InlineData("--levels", "0", "--levels takes a whole number from 1 to 1000")]
    [InlineData("--levels", "1001", "--levels takes a whole number from 1 to 1000")]
    [InlineData("--seeds", "65", "--seeds takes a whole number from 1 to 64")]
    [InlineData("--seeds", "five", "--seeds takes a whole number from 1 to 64; got 'five'")]
    [InlineData("--max-attempts", "-1", "--max-attempts takes a whole number from 1")]
    [InlineData("--out", " ", "--out takes the path of a folder")]
    public void An_option_out_of_range_is_refused_with_a_sentence(string option, string value, string message)
    {
        var errors = BalanceCommand.Build().Parse([option, value]).Errors;
        // A substring match lets most cases leave out the tail of the message; the 'five' case
        // also pins the part that quotes the refused value.
        Assert.Contains(errors, e => e.Message.Contains(message, StringComparison.Ordinal));
    }

    /// <summary>What the worker printed of its levels, without the wall time, which no two runs share.</summary>
    private static List<LevelRecord> Played(string output) =>
        output.Split('\n').Select(l => WorkerProtocol.Read(l.TrimEnd('\r')).Level).OfType<LevelRecord>().Select(l => l with { WallSeconds = 0 }).ToList();
}
