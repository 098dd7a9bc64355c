using MergeArena.Engine;
using Raylib_cs;

namespace MergeArena.Desktop;

/// <summary>
/// The window going to the background pauses the game: minimised, or losing the focus it had.
/// A window that never had focus (a virtual screen) is not taken as paused.
/// </summary>
internal sealed class PauseWatch
{
    private bool _hadFocus;

    public void Apply(GameHost host)
    {
        var focused = Raylib.IsWindowFocused();
        _hadFocus |= focused;
        host.SetPaused(Raylib.IsWindowMinimized() || (_hadFocus && !focused));
    }
}
