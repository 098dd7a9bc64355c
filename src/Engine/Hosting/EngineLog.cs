namespace MergeArena.Engine;

/// <summary>
/// Where the engine's own diagnostic lines go, each with its level. The game points the sink at its
/// log; by default lines go to standard error.
/// </summary>
public static class EngineLog
{
    public static Action<LogLevel, string> Sink { get; set; } = (_, line) => Console.Error.WriteLine(line);

    public static void Info(string message) => Sink(LogLevel.Info, "[engine] " + message);

    public static void Warning(string message) => Sink(LogLevel.Warning, "[engine] warning: " + message);

    public static void Error(string message) => Sink(LogLevel.Error, "[engine] error: " + message);
}
