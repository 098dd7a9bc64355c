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

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Receive(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        DesktopLog.Raylib((TraceLogLevel)level switch
        {
            TraceLogLevel.Warning => "warning: " + message,
            TraceLogLevel.Error or TraceLogLevel.Fatal => "error: " + message,
            _ => message,
        });
    }
}
