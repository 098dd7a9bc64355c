namespace MergeArena.Engine;

/// <summary>
/// How much a log line matters. Warnings and errors always reach the log; debug and info lines are
/// the chatter a normal run may switch off.
/// </summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
