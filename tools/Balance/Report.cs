/*
 * Turns a run's level records and seed outcomes into two files: a CSV that can be read back and a
 * Markdown summary for people. WriteCsv and ReadCsv share the header built from
 * LevelRecord.Columns and leave each row's format to LevelRecord. WriteSummary takes its figures
 * on the curve from a Curve over the same records, and the per-seed table from the outcomes. The
 * small helpers at the end only format numbers and verdicts; no state is kept between calls.
 */
using System.Globalization;
using System.Text;

namespace MergeArena.Balance;

/// <summary>The report's files: every level of every seed as CSV, and a Markdown summary of the curve.</summary>
internal static class Report
{
    public const string Csv = "levels.csv";
    public const string Summary = "summary.md";

    public static void WriteCsv(string path, IEnumerable<LevelRecord> records)
    {
        var lines = new List<string> { string.Join(",", LevelRecord.Columns) };
        lines.AddRange(records.Select(r => r.ToCsv()));
        File.WriteAllLines(path, lines);
    }

    /// <summary>
    /// The header must match the current columns exactly, because rows are handed to
    /// LevelRecord.FromCsv without their column names. An empty file is refused like a wrong
    /// header, while a header alone gives an empty list.
    /// </summary>
    public static IReadOnlyList<LevelRecord> ReadCsv(string path)
    {
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0 || lines[0] != string.Join(",", LevelRecord.Columns)) throw new FormatException($"{path} does not start with the report's header.");
        return lines.Skip(1).Select(LevelRecord.FromCsv).ToList();
    }

    public static void WriteSummary(string path, RunSettings settings, IReadOnlyList<LevelRecord> records, IReadOnlyList<SeedOutcome> outcomes)
    {
        var curve = new Curve(records);
        var md = new StringBuilder();
        md.AppendLine("# Balance run").AppendLine();
        // Both ends of the seed range are included, hence the minus one: first seed 1 with 5 seeds
        // prints "1 to 5".
        md.AppendLine($"Levels 1 to {settings.Levels}, seeds {settings.FirstSeed} to {settings.FirstSeed + settings.Seeds - 1}, " +
                      $"the bot {(settings.Boosters ? "taking the boosters and the wheel" : "watching no video")}; a seed stops at a level lost {settings.MaxAttempts} times.").AppendLine();

        md.AppendLine("## Seeds").AppendLine();
        md.AppendLine("| seed | levels won | ending | wall time | per level | peak memory |");
        md.AppendLine("|---:|---:|---|---:|---:|---:|");
        // A seed that won nothing is divided by 1, so its time per level is its whole wall time.
        foreach (var o in outcomes.OrderBy(o => o.Seed))
            md.AppendLine($"| {o.Seed} | {o.LevelsWon} | {o.Ending} | {o.WallSeconds:0.0} s | {Ratio(o.WallSeconds, Math.Max(1, o.LevelsWon)):0.00} s | {o.PeakMemoryBytes / (1024.0 * 1024.0):0} MiB |");
        md.AppendLine();

        md.AppendLine("## The curve").AppendLine();
        // The verdict tests the unrounded share, so 0.9496 prints as "95 %" and still reads as not
        // met.
        var early = curve.FirstAttemptWins(1, 30);
        md.AppendLine($"- Levels 1 to 30 won at the first attempt: {Percent(early)} (level 1's first battle is the tutorial's, fought with the free unit alone){Verdict(early >= 0.95)}.");
        // The limit of 200 is fixed here and does not follow settings.Levels, so a longer run's
        // later levels don't count towards this goal.
        var most = curve.MostAttempts(1, 200);
        md.AppendLine($"- Most attempts at any level up to 200: {most}; levels that took more than 3: {List(curve.LevelsOver(3, 1, 200))}{Verdict(most <= 3)}.");
        var (hardest, stretches) = curve.BossesHardest();
        md.AppendLine($"- Bosses that were the hardest level of their stretch (most army health lost since the boss before): {hardest} of {stretches}{Verdict(hardest == stretches)}.");
        // The bullet is left out when either figure is null. Its single verdict needs both halves:
        // money left under the threshold in Curve, and a reward that buys at least one cheaper
        // unit.
        if (curve.MoneyAgainstPrices(10) is ({ } mostLeft, { } leastBought))
            md.AppendLine($"- Money against prices: money left at battle start is at most {mostLeft.LeftPerPrice:0.0} of the dearer unit's price " +
                          $"(levels {mostLeft.From}-{mostLeft.To}), and a level's reward buys at least {leastBought.RewardPerPrice:0.0} of the cheaper unit " +
                          $"(levels {leastBought.From}-{leastBought.To}){Verdict(mostLeft.LeftPerPrice < Curve.MoneyPilesUpAt && leastBought.RewardPerPrice >= 1)}.");
        // The image links are relative, so the charts must lie in the summary's folder under these
        // names.
        md.AppendLine("- Charts: ![attempts](attempts.png) ![money](money.png) ![difficulty](difficulty.png)").AppendLine();

        md.AppendLine("## By stretch of levels (means over the seeds)").AppendLine();
        md.AppendLine("| levels | first-attempt wins | most attempts | health lost | army / enemy power | reward | cheaper price | reward / price | money left | left / dearer price |");
        md.AppendLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var band in curve.Bands(10))
            md.AppendLine($"| {band.From}-{band.To} | {Percent(band.FirstAttemptWins)} | {band.MostAttempts} | {Percent(band.HealthLost)} | {band.PowerRatio:0.00} | {Short(band.Reward)} | {Short(band.CheaperPrice)} | {band.RewardPerPrice:0.0} | {Short(band.MoneyLeft)} | {band.LeftPerPrice:0.00} |");

        // Written in one go at the end, so an exception while the text is built leaves an earlier
        // summary untouched.
        File.WriteAllText(path, md.ToString());
    }

    /// <summary>An amount in a few characters: 950, 12.3K, 4.5M, 7.1B.</summary>
    public static string Short(double value)
    {
        // The absolute value only picks the unit and the sign stays with the scaled number: -2500
        // becomes "-2.5K".
        var (scaled, unit) = Math.Abs(value) switch
        {
            >= 1e12 => (value / 1e12, "T"),
            >= 1e9 => (value / 1e9, "B"),
            >= 1e6 => (value / 1e6, "M"),
            >= 1e3 => (value / 1e3, "K"),
            _ => (value, ""),
        };
        return scaled.ToString(unit == "" ? "0" : "0.#", CultureInfo.InvariantCulture) + unit;
    }

    private static string Verdict(bool met) => met ? " — met" : " — NOT met";

    private static string Percent(double share) => (100 * share).ToString("0.#", CultureInfo.InvariantCulture) + " %";

    private static double Ratio(double a, double b) => b == 0 ? 0 : a / b;

    private static string List(IReadOnlyList<int> levels) => levels.Count == 0 ? "none" : string.Join(", ", levels);
}
