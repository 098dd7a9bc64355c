using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using MergeArena.Engine;
using Microsoft.Data.Sqlite;
using Perfolizer.Horology;
using Perfolizer.Mathematics.OutlierDetection;

namespace MergeArena.Bench;

/// <summary>
/// One frame's writes through the store (sets, then the end-of-frame commit) against the same
/// number of bare upserts on a connection with the same pragmas, in one transaction as the store
/// writes them (a single upsert is a transaction of its own): the cost of the store over SQLite
/// itself. Each operation is timed on its own so the median and the 99th percentile are those of
/// single frames.
/// </summary>
[Config(typeof(Config))]
public class StoreWriteBench
{
    private const int KeyCount = 200;

    private readonly string[] _keys = Enumerable.Range(0, KeyCount).Select(i => "SlotUnitLevel" + i).ToArray();
    private string _folder = "";
    private SqliteSettingsStore _store = null!;
    private SqliteConnection _bare = null!;
    private SqliteCommand _upsert = null!;
    private SqliteParameter _key = null!;
    private SqliteParameter _value = null!;
    private SqliteCommand _begin = null!;
    private SqliteCommand _commit = null!;
    private int _next;

    [Params(1, 10)]
    public int WritesPerFrame { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("mergearena-bench-").FullName;
        _store = new SqliteSettingsStore(Path.Combine(_folder, "store"));

        Directory.CreateDirectory(Path.Combine(_folder, "bare"));
        _bare = SettingsDatabase.OpenConnection(Path.Combine(_folder, "bare", "bare.db"));
        SettingsDatabase.ApplyPragmas(_bare);
        using (var create = _bare.CreateCommand())
        {
            create.CommandText = "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID";
            create.ExecuteNonQuery();
        }

        _upsert = _bare.CreateCommand();
        _upsert.CommandText = SettingsDatabase.UpsertSql;
        _key = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsert.Parameters.AddWithValue("$kind", 0L);
        _value = _upsert.Parameters.Add("$value", SqliteType.Integer);
        _upsert.Prepare();
        _begin = Prepared("BEGIN IMMEDIATE");
        _commit = Prepared("COMMIT");
    }

    private SqliteCommand Prepared(string sql)
    {
        var command = _bare.CreateCommand();
        command.CommandText = sql;
        command.Prepare();
        return command;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        _upsert.Dispose();
        _begin.Dispose();
        _commit.Dispose();
        _bare.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "bare upserts, one transaction")]
    public void BareUpserts()
    {
        var batch = WritesPerFrame > 1;
        if (batch) _begin.ExecuteNonQuery();
        for (var i = 0; i < WritesPerFrame; i++)
        {
            var n = _next++;
            _key.Value = _keys[n % KeyCount];
            _value.Value = n;
            _upsert.ExecuteNonQuery();
        }

        if (batch) _commit.ExecuteNonQuery();
    }

    [Benchmark(Description = "store sets + commit")]
    public void StoreFrame()
    {
        for (var i = 0; i < WritesPerFrame; i++)
        {
            var n = _next++;
            _store.SetInt(_keys[n % KeyCount], n);
        }

        _store.Commit();
    }

    private sealed class Config : ManualConfig
    {
        public Config()
        {
            AddJob(Job.Default
                .WithStrategy(RunStrategy.Throughput)
                .WithInvocationCount(1)
                .WithUnrollFactor(1)
                .WithWarmupCount(200)
                .WithIterationCount(3000)
                .WithOutlierMode(OutlierMode.DontRemove));
            AddColumn(StatisticColumn.Median, StatisticColumn.P95, new StoreP99Column(), new StoreMedianRatioColumn());
            // Single timed operations make a ratio of means noisy: the median ratio stands in for it.
            HideColumns(Column.Error, Column.StdDev, Column.Ratio, Column.RatioSD);
            AddDiagnoser(MemoryDiagnoser.Default);
            WithSummaryStyle(SummaryStyle.Default.WithTimeUnit(TimeUnit.Microsecond));
        }
    }
}
