using System.Numerics;
using MergeArena.Engine;
using Raylib_cs;
using MouseButton = MergeArena.Engine.MouseButton;

namespace MergeArena.Desktop;

/// <summary>
/// The window's mouse and keyboard as the engine's input: positions in the game's screen
/// (bottom-left origin, render-resolution pixels). On an emulated phone the mouse is one finger,
/// and, as on a phone, that finger also drives the first mouse button. Keys are latched from
/// raylib's queue of presses, so a key tapped between two frames still counts. (raylib keeps no
/// such queue for mouse buttons: a click pressed and released within one of its polls is not seen.)
/// </summary>
internal sealed class WindowInput : IInputSource
{
    private static readonly Dictionary<int, int> KeyIndex = BuildKeyIndex();

    private readonly PointerToTouch? _touch;
    private readonly PressLatch[] _keys = KeyMap.All.Select(_ => new PressLatch()).ToArray();
    private readonly int[] _presses = new int[KeyMap.All.Length];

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
        PollKeys(frame);
    }

    private void PollKeys(InputFrame frame)
    {
        Array.Clear(_presses);
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (KeyIndex.TryGetValue(code, out var index)) _presses[index]++;
        for (var i = 0; i < KeyMap.All.Length; i++)
        {
            var (key, raylibKey) = KeyMap.All[i];
            _keys[i].Observe(_presses[i], Raylib.IsKeyDown(raylibKey));
            frame.SetKey(key, _keys[i].Held);
        }
    }

    private static Dictionary<int, int> BuildKeyIndex()
    {
        var index = new Dictionary<int, int>();
        for (var i = 0; i < KeyMap.All.Length; i++) index[(int)KeyMap.All[i].Raylib] = i;
        return index;
    }
}
