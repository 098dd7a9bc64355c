/*
 * Draws three PNG files of fixed size into a folder that must already exist, overwriting those of
 * an earlier run. The attempts chart keeps the seeds apart, while the money and difficulty charts
 * group the records by level and plot means. Such a mean covers just the seeds that have a record
 * for the level, so it may rest on fewer seeds towards the end of the curve. At least one record
 * is needed.
 */
using ScottPlot;

namespace MergeArena.Balance;

/// <summary>The report's pictures: attempts per level, money against prices, and how hard each level was.</summary>
internal static class Charts
{
    public const string Attempts = "attempts.png";
    public const string Money = "money.png";
    public const string Difficulty = "difficulty.png";

    private const int Width = 1400;
    private const int Height = 600;

    public static void Write(string folder, IReadOnlyList<LevelRecord> records)
    {
        WriteAttempts(Path.Combine(folder, Attempts), records);
        WriteMoney(Path.Combine(folder, Money), records);
        WriteDifficulty(Path.Combine(folder, Difficulty), records);
    }

    private static void WriteAttempts(string path, IReadOnlyList<LevelRecord> records)
    {
        var plot = new Plot();
        foreach (var seed in records.GroupBy(r => r.Seed).OrderBy(g => g.Key))
        {
            // Both arrays walk the same group in the same order, so each level lines up with its
            // own attempts.
            var points = plot.Add.ScatterPoints(seed.Select(r => (double)r.Level).ToArray(), seed.Select(r => (double)r.Attempts).ToArray());
            points.LegendText = $"seed {seed.Key}";
            points.MarkerSize = 6;
        }

        var limit = plot.Add.HorizontalLine(3);
        limit.LegendText = "3 attempts";
        limit.LinePattern = LinePattern.Dashed;
        plot.Title("Battles each level took");
        plot.XLabel("level");
        plot.YLabel("attempts");
        // The top stays one above the highest count and never under 4, which keeps the dashed line
        // at 3 in view: a maximum of 1 gives 4, a maximum of 10 gives 11.
        plot.Axes.SetLimitsY(0, Math.Max(4, records.Max(r => r.Attempts) + 1));
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, Width, Height);
    }

    /// <summary>Means over the seeds, on a logarithmic scale: money grows by orders of magnitude.</summary>
    private static void WriteMoney(string path, IReadOnlyList<LevelRecord> records)
    {
        var plot = new Plot();
        var levels = records.GroupBy(r => r.Level).OrderBy(g => g.Key).ToList();
        // Shared by the four lines below, whose values come from the same sorted list and so match
        // it index by index.
        var x = levels.Select(g => (double)g.Key).ToArray();
        Line(plot, x, levels.Select(g => g.Average(r => (double)r.Reward)).ToArray(), "reward of the level");
        Line(plot, x, levels.Select(g => g.Average(r => (double)r.MoneyBefore)).ToArray(), "money left at battle start");
        Line(plot, x, levels.Select(g => g.Average(r => (double)r.MeleePrice)).ToArray(), "melee price");
        Line(plot, x, levels.Select(g => g.Average(r => (double)r.RangedPrice)).ToArray(), "ranged price");
        // The plotted values are exponents of ten, so the labels must be turned back into money: a
        // tick at 3 is labelled as 1000, shortened by Report.Short. Whole-number ticks put the
        // labels on full powers of ten.
        var ticks = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = y => Report.Short(Math.Pow(10, y)),
        };
        plot.Axes.Left.TickGenerator = ticks;
        plot.Title("Money against prices (mean over the seeds)");
        plot.XLabel("level");
        plot.YLabel("money");
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, Width, Height);
    }

    private static void WriteDifficulty(string path, IReadOnlyList<LevelRecord> records)
    {
        var plot = new Plot();
        var levels = records.GroupBy(r => r.Level).OrderBy(g => g.Key).ToList();
        // HealthLost is a share from 0 to 1, hence the factor of 100: two seeds at 0.2 and 0.6
        // give a point at 40.
        var all = plot.Add.Scatter(levels.Select(g => (double)g.Key).ToArray(), levels.Select(g => 100 * g.Average(r => r.HealthLost)).ToArray());
        all.LegendText = "army health lost, %";
        all.MarkerSize = 3;
        // Whether a level has a boss is decided from its number alone, so the first seed's record
        // answers for the whole group. A short run may have none, and then the second series is
        // left out.
        var bosses = levels.Where(g => g.First().Boss).ToList();
        if (bosses.Count > 0)
        {
            var marks = plot.Add.ScatterPoints(bosses.Select(g => (double)g.Key).ToArray(), bosses.Select(g => 100 * g.Average(r => r.HealthLost)).ToArray());
            marks.LegendText = "boss levels";
            marks.MarkerSize = 9;
            marks.MarkerShape = MarkerShape.FilledDiamond;
        }

        plot.Title("How hard each level was: the share of the army's health its battles took (mean over the seeds)");
        plot.XLabel("level");
        plot.YLabel("% of health lost");
        // The few points above 100 keep markers at the very top, such as a level lost by all its
        // seeds, from being cut off.
        plot.Axes.SetLimitsY(0, 105);
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, Width, Height);
    }

    private static void Line(Plot plot, double[] x, double[] values, string label)
    {
        // The logarithm is taken here because the axis itself is linear. Values under 1 are raised
        // to 1, as zero has no finite logarithm: 0 is drawn at 0, like 1, and 1000 at 3.
        var line = plot.Add.ScatterLine(x, values.Select(v => Math.Log10(Math.Max(1, v))).ToArray());
        line.LegendText = label;
        line.LineWidth = 2;
    }
}
