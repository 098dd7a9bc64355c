/*
 * Route sets which raylib messages get through and registers Receive as the native callback, which
 * formats each one, prefixes warnings and errors, and passes it to DesktopLog.Raylib.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>Sends raylib's own log lines into the game's log instead of standard output.</summary>
internal static unsafe class RaylibLog
{
    public static void Route(bool verbose)
    {
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Receive);
    }

    /// <summary>
    /// Raylib calls this through a C function pointer, so the method must stay static and cdecl,
    /// and an exception must not escape it.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Receive(int level, sbyte* text, sbyte* args)
    {
        // The text is a printf-style format that needs args to be readable.
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Warning:
                DesktopLog.Raylib(Engine.LogLevel.Warning, "warning: " + message);
                break;
            case TraceLogLevel.Error or TraceLogLevel.Fatal:
                DesktopLog.Raylib(Engine.LogLevel.Error, "error: " + message);
                break;
            default:
                DesktopLog.Raylib(Engine.LogLevel.Info, message);
                break;
        }
    }
}
