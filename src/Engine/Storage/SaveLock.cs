namespace MergeArena.Engine;

/// <summary>
/// Keeps a second copy of the game off a save that one copy is playing: an advisory lock of the
/// operating system on a file beside the save, held for as long as this object lives. Two copies
/// on one save would each overwrite the other's keys. The lock ends with the process, so a killed
/// game never leaves a stale one behind.
/// </summary>
public sealed class SaveLock : IDisposable
{
    public const string FileName = SqliteSettingsStore.FileName + ".lock";

    private readonly FileStream? _file;

    private SaveLock(FileStream? file) => _file = file;

    /// <summary>
    /// Takes the lock of the save in <paramref name="folder"/>; null when another process holds it.
    /// A folder where the lock file cannot be made at all cannot take a save's writes either, so that
    /// run goes on without the lock (and the store says why it cannot save).
    /// </summary>
    public static SaveLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // On Unix .NET takes FileShare.None as flock(LOCK_EX | LOCK_NB); on Windows it is a share lock.
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnlyFiles.FileMode;
            return new SaveLock(new FileStream(path, options));
        }
        catch (IOException e) when (HeldByAnother(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The save's lock file {path} cannot be made ({e.Message}); going on without it.");
            return new SaveLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();

    private static bool HeldByAnother(IOException e)
    {
        // A sharing or lock violation on Windows; EWOULDBLOCK (Linux 11, macOS 35) from flock elsewhere.
        var code = e.HResult & 0xFFFF;
        return OperatingSystem.IsWindows() ? code is 32 or 33 : code is 11 or 35;
    }
}
