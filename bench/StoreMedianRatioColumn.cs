/*
 * Adds a summary column that divides a case's median by the median of the baseline in its own
 * group. BenchmarkDotNet asks for each cell through GetValue, whose shorter overload passes the
 * default style to the one that computes.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace MergeArena.Bench;

/// <summary>Median of a case over the median of its baseline: single timed operations are too noisy for a ratio of means.</summary>
internal sealed class StoreMedianRatioColumn : IColumn
{
    public string Id => nameof(StoreMedianRatioColumn);

    public string ColumnName => "Median ratio";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Baseline;

    public int PriorityInCategory => 10;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "Median over the baseline's median";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => summary.HasBaselines();

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        // The group key keeps cases with different parameters apart, so ten writes a frame are
        // compared with the baseline's ten, not its one.
        var baseline = summary.GetBaseline(summary.GetLogicalGroupKey(benchmarkCase));
        var own = summary[benchmarkCase]?.ResultStatistics;
        var theirs = baseline is null ? null : summary[baseline]?.ResultStatistics;
        // Both medians are in the same unit, which cancels out: 12 over 8 gives "1.50", and the
        // baseline itself shows "1.00". A case or baseline without results gives "NA".
        return own is null || theirs is null ? "NA" : (own.Median / theirs.Median).ToString("F2", style.CultureInfo);
    }
}
