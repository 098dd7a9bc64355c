using MergeArena.Engine;
using MergeArena.Game;

namespace MergeArena.Desktop;

/// <summary>
/// The program's own lines, and those of raylib and the engine, go into the game's log with their
/// level. Until the host exists and the log knows its folder, lines are held, then written in order.
/// </summary>
internal static class DesktopLog
{
    private static readonly object Gate = new();
    private static List<HeldLine>? _held;

    public static void Write(string message) => At(LogLevel.Info, message);

    public static void Warning(string message) => At(LogLevel.Warning, message);

    public static void Error(string message) => At(LogLevel.Error, message);

    /// <summary>A line of the program's own, at <paramref name="level"/>.</summary>
    public static void At(LogLevel level, string message) =>
        Emit(level, level switch
        {
            LogLevel.Warning => "[desktop] warning: ",
            LogLevel.Error => "[desktop] error: ",
            _ => "[desktop] ",
        } + message);

    public static void Raylib(LogLevel level, string message) => Emit(level, "[raylib] " + message);

    public static void Engine(LogLevel level, string line) => Emit(level, line);

    /// <summary>Keeps lines back until <see cref="Release"/>.</summary>
    public static void Hold()
    {
        lock (Gate) _held ??= new List<HeldLine>();
    }

    public static void Release()
    {
        List<HeldLine>? lines;
        lock (Gate)
        {
            lines = _held;
            _held = null;
        }

        if (lines is null) return;
        foreach (var held in lines) PlatformLog.Write(held.Level, held.Line);
    }

    private static void Emit(LogLevel level, string line)
    {
        lock (Gate)
        {
            if (_held is not null)
            {
                _held.Add(new HeldLine(level, line));
                return;
            }
        }

        PlatformLog.Write(level, line);
    }

    // A class, not a tuple: a list of references runs the base library's precompiled code, where a
    // list of a struct of the game's would be compiled at the start, on the main thread.
    private sealed record HeldLine(LogLevel Level, string Line);
}
