namespace MergeArena.Engine;

/// <summary>Where the player's save file, log and analytics log live.</summary>
public static class UserDataFolder
{
    public const string AppName = "MergeArena";

    /// <summary>
    /// The folder given (the desktop program's --data-dir), or else the system's per-user data folder
    /// for this game; created when missing. Returns the full path.
    /// </summary>
    public static string Resolve(string? givenPath = null)
    {
        var folder = Path.GetFullPath(string.IsNullOrEmpty(givenPath) ? Default() : givenPath);
        if (Directory.Exists(folder)) return folder;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return folder;
    }

    /// <summary>The system's per-user data folder for this game, without creating it.</summary>
    public static string Default() =>
        DefaultFor(
            OperatingSystem.IsWindows() ? DataFolderConvention.Windows
            : OperatingSystem.IsMacOS() ? DataFolderConvention.MacOS
            : DataFolderConvention.Xdg,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string DefaultFor(DataFolderConvention convention, Func<string, string?> environment, string home)
    {
        switch (convention)
        {
            case DataFolderConvention.Windows:
                var local = environment("LOCALAPPDATA");
                return Path.Combine(string.IsNullOrEmpty(local) ? Path.Combine(home, "AppData", "Local") : local, AppName);
            case DataFolderConvention.MacOS:
                return Path.Combine(home, "Library", "Application Support", AppName);
            default:
                // The XDG rules: an unset, empty or relative XDG_DATA_HOME counts as not set.
                var xdg = environment("XDG_DATA_HOME");
                return Path.Combine(string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".local", "share") : xdg, AppName);
        }
    }
}

internal enum DataFolderConvention
{
    Xdg,
    Windows,
    MacOS,
}
