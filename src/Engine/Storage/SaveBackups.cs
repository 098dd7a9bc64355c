using System.Globalization;

namespace MergeArena.Engine;

/// <summary>
/// Rolling backups of the save, in a <c>backups</c> folder beside it, named by the UTC time they were
/// taken (<c>settings-yyyyMMddTHHmmssZ.db</c>). Each is a consistent copy made with SQLite's online
/// backup on connections of its own, never a copy of the live file, and it only counts once it has
/// passed the full integrity check. Kept: the last <see cref="Recent"/> backups, and the newest of each
/// of the last <see cref="Days"/> days. A new one is due when the newest is <see cref="MinInterval"/> old.
/// </summary>
internal sealed class SaveBackups
{
    public const string FolderName = "backups";
    public const int Recent = 3;
    public const int Days = 7;
    public static readonly TimeSpan MinInterval = TimeSpan.FromMinutes(5);

    private const string Prefix = "settings-";
    private const string Suffix = ".db";
    private const string PartSuffix = ".part";
    private const string TimeFormat = "yyyyMMdd'T'HHmmss'Z'";

    private readonly string _savePath;
    private readonly Func<DateTime> _utcNow;

    public SaveBackups(string savePath, Func<DateTime> utcNow)
    {
        _savePath = savePath;
        _utcNow = utcNow;
        Folder = Path.Combine(Path.GetDirectoryName(savePath)!, FolderName);
    }

    public string Folder { get; }

    public bool IsDue => List() is var backups && (backups.Count == 0 || _utcNow() - backups[0].TakenUtc >= MinInterval);

    /// <summary>The backups there are, newest first.</summary>
    public List<(string Path, DateTime TakenUtc)> List()
    {
        var found = new List<(string, DateTime)>();
        if (!Directory.Exists(Folder)) return found;
        foreach (var path in Directory.GetFiles(Folder, Prefix + "*" + Suffix))
        {
            var stamp = Path.GetFileName(path)[Prefix.Length..^Suffix.Length];
            if (DateTime.TryParseExact(stamp, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var taken))
                found.Add((path, taken));
        }

        found.Sort((a, b) => b.Item2.CompareTo(a.Item2));
        return found;
    }

    /// <summary>
    /// Takes a backup of the save now and rotates the old ones; returns its path, or null when it could
    /// not be taken (logged). Safe on any thread: it touches the save only through its own connections.
    /// </summary>
    public string? Take()
    {
        var taken = _utcNow();
        var path = Path.Combine(Folder, Prefix + taken.ToString(TimeFormat, CultureInfo.InvariantCulture) + Suffix);
        var part = path + PartSuffix;
        try
        {
            CreateFolder();
            DeleteParts();
            SettingsDatabase.Copy(_savePath, part);
            if (SettingsDatabase.Problem(part) is { } problem)
            {
                File.Delete(part);
                EngineLog.Warning($"A backup of {_savePath} failed its check ({problem}); the older backups stay.");
                return null;
            }

            OwnerOnlyFiles.TryRestrict(part);
            File.Move(part, path, overwrite: true);
            Rotate();
            return path;
        }
        catch (Exception e) when (SettingsDatabase.IsCopyFailure(e))
        {
            TryDelete(part);
            TryDelete(part + SettingsDatabase.JournalSuffix);
            EngineLog.Warning($"A backup of {_savePath} could not be taken ({SettingsDatabase.OneLineMessage(e)}); the older backups stay.");
            return null;
        }
    }

    /// <summary>Puts the newest backup that passes its check in the save's place (which must be free); returns when it was taken, or null when none does.</summary>
    public DateTime? RestoreNewestGood()
    {
        foreach (var (path, taken) in List())
        {
            if (SettingsDatabase.Problem(path) is { } problem)
            {
                EngineLog.Warning($"Backup {path} is damaged too ({problem}); trying the one before it.");
                continue;
            }

            var part = _savePath + PartSuffix;
            try
            {
                SettingsDatabase.Copy(path, part);
                OwnerOnlyFiles.TryRestrict(part);
                File.Move(part, _savePath);
                return taken;
            }
            catch (Exception e) when (SettingsDatabase.IsCopyFailure(e))
            {
                TryDelete(part);
                TryDelete(part + SettingsDatabase.JournalSuffix);
                EngineLog.Warning($"Backup {path} could not be restored ({SettingsDatabase.OneLineMessage(e)}); trying the one before it.");
            }
        }

        return null;
    }

    /// <summary>Keeps the last <see cref="Recent"/> backups and the newest of each of the last <see cref="Days"/> days; deletes the rest.</summary>
    private void Rotate()
    {
        var backups = List();
        var today = _utcNow().Date;
        var keep = new HashSet<string>(backups.Take(Recent).Select(b => b.Path));
        foreach (var day in backups.Where(b => today - b.TakenUtc.Date < TimeSpan.FromDays(Days)).GroupBy(b => b.TakenUtc.Date))
            keep.Add(day.First().Path);
        foreach (var (path, _) in backups)
            if (!keep.Contains(path)) TryDelete(path);
    }

    private void CreateFolder()
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(Folder);
        else Directory.CreateDirectory(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    // A backup cut short (the game was killed while taking it) never counts and is cleared away,
    // with the rollback journal SQLite kept for it.
    private void DeleteParts()
    {
        foreach (var part in Directory.GetFiles(Folder, "*" + PartSuffix + "*")) TryDelete(part);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Could not delete {path}: {e.Message}");
        }
    }
}
