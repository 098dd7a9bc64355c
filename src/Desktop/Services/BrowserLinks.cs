using System.Diagnostics;
using MergeArena.Engine;
using MergeArena.Game;

namespace MergeArena.Desktop;

/// <summary>
/// Opens a web link in the system browser. Only absolute http and https links are opened, and the
/// link reaches the opener as one argument, never through a shell, so no link can run a command.
/// </summary>
internal sealed class BrowserLinks : IWebLinks
{
    private readonly Func<ProcessStartInfo, bool> _start;
    private readonly Action<string> _log;

    public BrowserLinks(Action<string> log, Func<ProcessStartInfo, bool>? start = null)
    {
        _log = log;
        _start = start ?? StartProcess;
    }

    public bool Open(string url)
    {
        if (!IsWebLink(url))
        {
            _log($"Refused to open '{LogText.OneLine(url)}': only http and https links are opened.");
            return false;
        }

        try
        {
            if (_start(OpenerFor(url))) return true;
            _log($"Could not open '{LogText.OneLine(url)}'.");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log($"Could not open '{LogText.OneLine(url)}': {e.Message}");
        }

        return false;
    }

    public static bool IsWebLink(string url)
    {
        if (string.IsNullOrEmpty(url)) return false;
        foreach (var c in url)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        return Uri.TryCreate(url, UriKind.Absolute, out var uri)
               && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
               && !string.IsNullOrEmpty(uri.Host);
    }

    /// <summary>The system's opener with the link as its single argument.</summary>
    public static ProcessStartInfo OpenerFor(string url)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(url);
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}
