namespace MergeArena.Engine;

/// <summary>
/// Where the engine's own diagnostic lines go. The game points the sink at its log; by default
/// lines go to standard error.
/// </summary>
public static class EngineLog
{
    public static Action<string> Sink { get; set; } = line => Console.Error.WriteLine(line);

    public static void Info(string message) => Sink("[engine] " + message);

    public static void Error(string message) => Sink("[engine] error: " + message);
}
