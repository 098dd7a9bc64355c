using System.Runtime.InteropServices;

namespace MergeArena.Desktop;

/// <summary>
/// Whether a window can be opened at all. Raylib crashes when asked for a window it cannot get, so
/// on Linux the program first looks for a display and then knocks on it, and stops with a clear
/// message instead. Its GLFW draws through X11 only: on a Wayland desktop that is XWayland's DISPLAY.
/// </summary>
internal static unsafe class DisplayCheck
{
    public const string NoDisplayMessage =
        "Merge Arena needs a graphical display to open its window, and none was found (neither DISPLAY nor WAYLAND_DISPLAY is set).";

    public const string UnreachableMessage =
        "Merge Arena needs a graphical display to open its window, and the one it was given cannot be reached (it draws through X11, XWayland on a Wayland desktop: check DISPLAY, and that the display lets this user in).";

    private static bool UsesDisplayServer => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    public static bool HasDisplay() => HasDisplay(UsesDisplayServer, Environment.GetEnvironmentVariable);

    public static bool HasDisplay(bool usesDisplayServer, Func<string, string?> environment) =>
        !usesDisplayServer
        || !string.IsNullOrWhiteSpace(environment("DISPLAY"))
        || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));

    /// <summary>Opens and closes a connection to the X display, as GLFW will: a dead socket or a refused authorisation fails here.</summary>
    public static bool CanReachDisplay()
    {
        if (!UsesDisplayServer) return true;
        // Left loaded: GLFW loads the same library for the window a moment later.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return false;
        var display = ((delegate* unmanaged<byte*, nint>)open)(null);
        if (display == 0) return false;
        ((delegate* unmanaged<nint, int>)close)(display);
        return true;
    }
}
