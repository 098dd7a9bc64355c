namespace MergeArena.Desktop;

/// <summary>
/// Where and how the window opens: the size asked on the command line, else the remembered one,
/// else the default; the remembered position while the window's top edge can still be grabbed on
/// some monitor, else centred on the first monitor (a remembered size too large for it shrinks to
/// fit); full screen when asked, or when remembered and no window size was asked.
/// </summary>
internal readonly record struct WindowPlacement(int Width, int Height, (int X, int Y)? Position, bool FullScreen)
{
    /// <summary>How much of the window's top strip must lie on a monitor for the remembered position to stand.</summary>
    public const int GrabWidth = 100;

    public const int GrabHeight = 40;

    /// <summary>What a monitor keeps free around a window that was shrunk to fit it (task bars, title bar).</summary>
    public const int Margin = 80;

    public static WindowPlacement Choose(WindowState? saved, (int Width, int Height)? asked, bool askedFullScreen, IReadOnlyList<MonitorArea> monitors)
    {
        var fullScreen = askedFullScreen || (asked is null && saved is { FullScreen: true });
        var (width, height) = asked ?? (saved is { } s ? (s.Width, s.Height) : (DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight));
        if (saved is not { } last || monitors.Count == 0) return new WindowPlacement(width, height, null, fullScreen);
        if (CanGrab(last.X, last.Y, width, monitors)) return new WindowPlacement(width, height, (last.X, last.Y), fullScreen);

        // Off every monitor (one was unplugged, the layout changed): centre it on the first, shrunk if it came from a larger one.
        var monitor = monitors[0];
        if (asked is null) (width, height) = ShrinkToFit(width, height, monitor);
        var x = monitor.X + (monitor.Width - width) / 2;
        var y = monitor.Y + Math.Max(0, (monitor.Height - height) / 2);
        return new WindowPlacement(width, height, (x, y), fullScreen);
    }

    private static bool CanGrab(int x, int y, int width, IReadOnlyList<MonitorArea> monitors)
    {
        var needed = Math.Min(width, GrabWidth);
        foreach (var m in monitors)
        {
            var across = Math.Min(x + width, m.X + m.Width) - Math.Max(x, m.X);
            if (across >= needed && y >= m.Y && y + GrabHeight <= m.Y + m.Height) return true;
        }

        return false;
    }

    private static (int Width, int Height) ShrinkToFit(int width, int height, MonitorArea monitor)
    {
        var room = (Width: Math.Max(WindowSize.Min, monitor.Width - Margin), Height: Math.Max(WindowSize.Min, monitor.Height - Margin));
        if (width <= room.Width && height <= room.Height) return (width, height);
        var scale = Math.Min((double)room.Width / width, (double)room.Height / height);
        return (Math.Max(WindowSize.Min, (int)(width * scale)), Math.Max(WindowSize.Min, (int)(height * scale)));
    }
}
