namespace MergeArena.Desktop;

/// <summary>The folder of the save data and the logs: the one given, or the system's user data folder; created when missing.</summary>
internal static class DataFolder
{
    public static string Resolve(string? given)
    {
        var folder = Path.GetFullPath(string.IsNullOrEmpty(given) ? Default() : given);
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string Default()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows()) return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "MergeArena");
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support", "MergeArena");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return Path.Combine(string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".local", "share") : xdg, "MergeArena");
    }
}
