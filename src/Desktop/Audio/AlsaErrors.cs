using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MergeArena.Desktop;

/// <summary>
/// On Linux, ALSA prints dozens of lines to standard error while the audio device is looked for on
/// a machine without sound. Its error handler is set to one that drops them; whether a device was
/// found still reaches the game's log in one line.
/// </summary>
internal static unsafe partial class AlsaErrors
{
    public static void Quiet()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetHandler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA at all: nothing will print, and raylib finds no device.
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    // The C handler is variadic; its fixed arguments are all that is needed to ignore the call.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Drop(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
