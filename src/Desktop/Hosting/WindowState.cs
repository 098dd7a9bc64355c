namespace MergeArena.Desktop;

/// <summary>
/// The window as the player left it: the windowed rectangle (top-left of the drawing area and its
/// size, in screen units) and whether it was full screen. A full-screen window keeps the rectangle
/// it returns to.
/// </summary>
internal readonly record struct WindowState(int X, int Y, int Width, int Height, bool FullScreen);

/// <summary>One monitor's area on the desktop, in the same screen units.</summary>
internal readonly record struct MonitorArea(int X, int Y, int Width, int Height);
