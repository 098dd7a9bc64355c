using System.Numerics;
using MergeArena.Engine;
using Raylib_cs;
using MouseButton = MergeArena.Engine.MouseButton;

namespace MergeArena.Desktop;

/// <summary>
/// The window's mouse and keyboard as the engine's input: positions in the game's screen
/// (bottom-left origin, render-resolution pixels). On an emulated phone the mouse is one finger,
/// and, as on a phone, that finger also drives the first mouse button.
/// </summary>
internal sealed class WindowInput : IInputSource
{
    private readonly PointerToTouch? _touch;

    public WindowInput(bool emulateTouch) => _touch = emulateTouch ? new PointerToTouch() : null;

    /// <summary>The frame's place in the window; set by the window each frame before the host steps.</summary>
    public FrameLayout Layout { get; set; }

    public void Poll(InputFrame frame)
    {
        var position = Layout.ToScreen(Raylib.GetMousePosition());
        frame.MousePosition = position;
        frame.MousePresent = _touch is null;
        frame.ScrollDelta = Raylib.GetMouseWheelMove();
        var left = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        frame.SetButton(MouseButton.Left, left);
        frame.SetButton(MouseButton.Right, _touch is null && Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        frame.SetButton(MouseButton.Middle, _touch is null && Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
        _touch?.Fill(frame, position, left);
        foreach (var (key, raylibKey) in KeyMap.All) frame.SetKey(key, Raylib.IsKeyDown(raylibKey));
    }
}
