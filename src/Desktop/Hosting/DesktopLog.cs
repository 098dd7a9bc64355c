using MergeArena.Game;

namespace MergeArena.Desktop;

/// <summary>The program's own lines, and those of raylib and the engine, go into the game's log.</summary>
internal static class DesktopLog
{
    public static void Write(string message) => PlatformLog.Write("[desktop] " + message);

    public static void Raylib(string message) => PlatformLog.Write("[raylib] " + message);

    public static void Engine(string message) => PlatformLog.Write(message);
}
