using System.Runtime.InteropServices;

namespace MergeArena.Desktop;

/// <summary>
/// The system's locale name, for the game's default language. The program runs with invariant
/// globalization, so .NET's cultures cannot tell: on Unix the locale variables say it, on Windows the
/// user's display language, on macOS the first preferred language (when no variable names one).
/// Empty when nothing does.
/// </summary>
internal static partial class SystemLocale
{
    // POSIX order: LC_ALL overrides everything, LC_MESSAGES names the language of texts, LANG is the default.
    private static readonly string[] Variables = { "LC_ALL", "LC_MESSAGES", "LANG" };

    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const uint Utf8Encoding = 0x08000100;
    private const int MaxNameLength = 85;

    public static string Read()
    {
        try
        {
            if (OperatingSystem.IsWindows()) return WindowsDisplayLanguage();
            var named = FromEnvironment(Environment.GetEnvironmentVariable);
            return named.Length == 0 && OperatingSystem.IsMacOS() ? MacPreferredLanguage() : named;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    /// <summary>The first locale variable set, in POSIX order; the "C" and "POSIX" locales name no language.</summary>
    internal static string FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in Variables)
        {
            var value = variable(name)?.Trim();
            if (string.IsNullOrEmpty(value)) continue;
            return value is "C" or "POSIX" || value.StartsWith("C.", StringComparison.Ordinal) ? "" : value;
        }

        return "";
    }

    private static unsafe string WindowsDisplayLanguage()
    {
        var name = stackalloc char[MaxNameLength];
        var length = LCIDToLocaleName(GetUserDefaultUILanguage(), name, MaxNameLength, 0);
        return length > 1 ? new string(name, 0, length - 1) : "";
    }

    private static unsafe string MacPreferredLanguage()
    {
        var languages = CFLocaleCopyPreferredLanguages();
        if (languages == IntPtr.Zero) return "";
        try
        {
            if (CFArrayGetCount(languages) == 0) return "";
            var name = stackalloc byte[MaxNameLength];
            return CFStringGetCString(CFArrayGetValueAtIndex(languages, 0), name, MaxNameLength, Utf8Encoding) != 0
                ? Marshal.PtrToStringUTF8((IntPtr)name) ?? ""
                : "";
        }
        finally
        {
            CFRelease(languages);
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();

    [LibraryImport("kernel32.dll")]
    private static unsafe partial int LCIDToLocaleName(uint locale, char* name, int size, uint flags);

    [LibraryImport(CoreFoundation)]
    private static partial IntPtr CFLocaleCopyPreferredLanguages();

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetCount(IntPtr array);

    [LibraryImport(CoreFoundation)]
    private static partial IntPtr CFArrayGetValueAtIndex(IntPtr array, nint index);

    [LibraryImport(CoreFoundation)]
    private static unsafe partial byte CFStringGetCString(IntPtr text, byte* buffer, nint size, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(IntPtr value);
}
