/*
 * Adds a summary column with the 99th percentile of a case's measurements. It stands for single
 * operations only under a job that times one invocation per iteration, as the configuration of
 * StoreWriteBench does.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace MergeArena.Bench;

/// <summary>The 99th percentile of single operations, in microseconds: the write that makes a frame late.</summary>
internal sealed class StoreP99Column : IColumn
{
    public string Id => nameof(StoreP99Column);

    public string ColumnName => "P99 [us]";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Statistics;

    public int PriorityInCategory => 10;

    public bool IsNumeric => true;

    /// <summary>
    /// The cell is text already scaled to microseconds, so the unit stands in the column name.
    /// </summary>
    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "99th percentile of one operation, in microseconds";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var statistics = summary[benchmarkCase]?.ResultStatistics;
        // BenchmarkDotNet keeps its statistics in nanoseconds, hence the division: 45,678 ns is
        // shown as "45.68". A case without results shows "NA".
        return statistics is null ? "NA" : (statistics.Percentiles.Percentile(99) / 1000.0).ToString("F2", style.CultureInfo);
    }
}
