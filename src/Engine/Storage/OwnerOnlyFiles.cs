namespace MergeArena.Engine;

/// <summary>Keeps the player's files (the save and its WAL companions, the logs) readable by their owner only (on Unix; Windows profiles are private already).</summary>
public static class OwnerOnlyFiles
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    /// <summary>Creates an empty file (SQLite takes it for an empty database) with owner-only rights from the start.</summary>
    public static void CreateIfMissing(string path)
    {
        if (OperatingSystem.IsWindows() || File.Exists(path)) return;
        using var _ = new FileStream(path, new FileStreamOptions
        {
            Mode = System.IO.FileMode.CreateNew,
            Access = FileAccess.Write,
            UnixCreateMode = FileMode,
        });
    }

    /// <summary>Deletes the file and its companions, those that are there.</summary>
    public static void DeleteWithCompanions(string path)
    {
        File.Delete(path);
        foreach (var suffix in CompanionSuffixes) File.Delete(path + suffix);
    }

    /// <summary>Opens <paramref name="path"/> for appending, created owner-only; one made by an older version is restricted too, when it can be.</summary>
    public static FileStream OpenForAppend(string path, FileShare share)
    {
        var options = new FileStreamOptions { Mode = System.IO.FileMode.Append, Access = FileAccess.Write, Share = share };
        if (OperatingSystem.IsWindows()) return new FileStream(path, options);
        options.UnixCreateMode = FileMode;
        var stream = new FileStream(path, options);
        try
        {
            if (File.GetUnixFileMode(path) != FileMode) File.SetUnixFileMode(path, FileMode);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another owner's file: it is written as it is.
        }

        return stream;
    }

    /// <summary>
    /// Restricts the file and whichever companions exist; SQLite gives new companions the file's own rights.
    /// Returns why it could not (another owner's file, an immutable one), or null.
    /// </summary>
    public static string? TryRestrict(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        try
        {
            File.SetUnixFileMode(path, FileMode);
            foreach (var suffix in CompanionSuffixes)
                if (File.Exists(path + suffix)) File.SetUnixFileMode(path + suffix, FileMode);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
