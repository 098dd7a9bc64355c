/*
 * Records game progress in a local file, one JSON object per line. ProgressionEvent builds the
 * whole line in memory and passes it to Append, which opens, writes and closes the file under a
 * lock. The first I/O or access failure sets a flag that drops later events from this instance.
 */
using System.Globalization;
using System.Text.Json;

namespace MergeArena.Game;

/// <summary>
/// The desktop's analytics: every progression event is appended as one JSON line to
/// <see cref="FileName"/> in the data folder. A file that cannot be written is given up with one log
/// line; the game goes on.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    /// <summary>
    /// Guards the failure flag and keeps events from different threads from being written at the
    /// same time.
    /// </summary>
    private readonly object _gate = new();
    private readonly string _path;
    /// <summary>
    /// Must return UTC, since the time is written with a literal Z and is not converted.
    /// </summary>
    private readonly Func<DateTime> _utcNow;
    private bool _failed;

    public JsonLinesAnalytics(string folder, Func<DateTime>? utcNow = null)
    {
        _path = Path.Combine(folder, FileName);
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string FilePath => _path;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        // Only sets the flag and logs; ProgressionEvent does not check it.
        IsInitialized = true;
        Logs.D("[Analytics] started, events go to " + FileName);
    }

    public void ProgressionEvent(ProgressionStatus status, string progression1, string progression2, string progression3)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", _utcNow().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            json.WriteString("event", "progression");
            json.WriteString("status", status.ToString().ToLowerInvariant());
            json.WriteString("progression1", progression1);
            json.WriteString("progression2", progression2);
            json.WriteString("progression3", progression3);
            json.WriteEndObject();
        }

        // Added after the writer is disposed, and so flushed, which puts the newline behind the
        // complete object.
        buffer.WriteByte((byte)'\n');
        Append(buffer.ToArray());
    }

    private void Append(byte[] line)
    {
        lock (_gate)
        {
            if (_failed) return;
            try
            {
                // Done for each event, so a folder that is missing or was deleted during the run
                // is created again.
                Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
                using var file = OwnerOnlyFiles.OpenForAppend(_path, FileShare.ReadWrite);
                file.Write(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Never reset, so the warning appears once instead of for every event.
                _failed = true;
                Logs.W($"The analytics log cannot be written ({e.GetType().Name}); analytics events are dropped for this run.");
            }
        }
    }
}
