namespace MergeArena.Desktop;

/// <summary>
/// Whether a window can be opened at all. Raylib crashes when asked for a window with no display
/// server, so on Linux the program looks for one first and stops with a clear message.
/// </summary>
internal static class DisplayCheck
{
    public const string NoDisplayMessage =
        "Merge Arena needs a graphical display to open its window, and none was found (neither DISPLAY nor WAYLAND_DISPLAY is set).";

    public static bool HasDisplay() => HasDisplay(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), Environment.GetEnvironmentVariable);

    public static bool HasDisplay(bool usesDisplayServer, Func<string, string?> environment) =>
        !usesDisplayServer
        || !string.IsNullOrWhiteSpace(environment("DISPLAY"))
        || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
}
