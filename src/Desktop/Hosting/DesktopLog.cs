using MergeArena.Game;

namespace MergeArena.Desktop;

/// <summary>
/// The program's own lines, and those of raylib and the engine, go into the game's log. Until the
/// host exists and the log knows its folder, lines are held, then written in order.
/// </summary>
internal static class DesktopLog
{
    private static readonly object Gate = new();
    private static List<string>? _held;

    public static void Write(string message) => Emit("[desktop] " + message);

    public static void Raylib(string message) => Emit("[raylib] " + message);

    public static void Engine(string message) => Emit(message);

    /// <summary>Keeps lines back until <see cref="Release"/>.</summary>
    public static void Hold()
    {
        lock (Gate) _held ??= new List<string>();
    }

    public static void Release()
    {
        List<string>? lines;
        lock (Gate)
        {
            lines = _held;
            _held = null;
        }

        if (lines is null) return;
        foreach (var line in lines) PlatformLog.Write(line);
    }

    private static void Emit(string line)
    {
        lock (Gate)
        {
            if (_held is not null)
            {
                _held.Add(line);
                return;
            }
        }

        PlatformLog.Write(line);
    }
}
