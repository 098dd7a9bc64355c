namespace MergeArena.Engine;

/// <summary>
/// The save out of the game and back in: <see cref="Export"/> writes a consistent copy of it to any
/// file; <see cref="Import"/> checks a file, keeps the current save as a backup and puts the file in
/// its place. Both leave owner-only files, and neither changes anything when it refuses.
/// </summary>
public static class SaveTransfer
{
    /// <summary>Copies the save in <paramref name="folder"/> to <paramref name="file"/>; returns null, or why it could not.</summary>
    public static string? Export(string folder, string file)
    {
        var save = Path.Combine(folder, SqliteSettingsStore.FileName);
        if (!File.Exists(save)) return $"there is no save in {folder} yet";
        if (SettingsDatabase.Problem(save) is { } damaged) return $"the save {save} is damaged ({damaged})";
        var target = Path.GetFullPath(file);
        // Moved over the save, the copy would take its place under a running game, which goes on writing to the file it lost.
        if (string.Equals(target, Path.GetFullPath(save), OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase))
            return $"{target} is the save itself";
        var part = target + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            OwnerOnlyFiles.CreateIfMissing(part);
            SettingsDatabase.Copy(save, part);
            if (SettingsDatabase.Problem(part) is { } problem) return $"the copy failed its check ({problem})";
            File.Move(part, target, overwrite: true);
            return null;
        }
        catch (Exception e) when (SettingsDatabase.IsCopyFailure(e))
        {
            return SettingsDatabase.OneLineMessage(e);
        }
        finally
        {
            File.Delete(part);
            File.Delete(part + SettingsDatabase.JournalSuffix);
        }
    }

    /// <summary>
    /// Puts <paramref name="file"/> in the place of the save in <paramref name="folder"/>, once it has
    /// passed as a save of this game; the current save is kept as a backup first (<paramref name="keptAs"/>).
    /// Returns null, or why it refused. The game must not be running on the folder.
    /// </summary>
    public static string? Import(string folder, string file, Func<DateTime> utcNow, out string? keptAs)
    {
        keptAs = null;
        var source = Path.GetFullPath(file);
        if (!File.Exists(source)) return $"{source} does not exist";
        if (SettingsDatabase.Problem(source) is { } problem) return $"{source} is not a save of this game ({problem})";
        var save = Path.Combine(folder, SqliteSettingsStore.FileName);
        var part = save + ".part";
        try
        {
            if (File.Exists(save))
            {
                keptAs = SettingsDatabase.Problem(save) is null
                    ? new SaveBackups(save, utcNow).Take() ?? throw new IOException("the current save could not be backed up")
                    : DamagedSaveFile.SetAside(save, utcNow());
            }

            OwnerOnlyFiles.CreateIfMissing(part);
            SettingsDatabase.Copy(source, part);
            // The old save's companions belong to it: left beside the new file, SQLite would replay them into it.
            OwnerOnlyFiles.DeleteWithCompanions(save);
            File.Move(part, save);
            OwnerOnlyFiles.TryRestrict(save);
            return null;
        }
        catch (Exception e) when (SettingsDatabase.IsCopyFailure(e))
        {
            return SettingsDatabase.OneLineMessage(e);
        }
        finally
        {
            File.Delete(part);
            File.Delete(part + SettingsDatabase.JournalSuffix);
        }
    }
}
