using System.Numerics;

namespace MergeArena.Engine;

/// <summary>The raw input an <see cref="IInputSource"/> reports for one frame.</summary>
public sealed class InputFrame
{
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public Vector2 MousePosition { get; set; }

    /// <summary>Whether a mouse is there at all (false on an emulated phone).</summary>
    public bool MousePresent { get; set; } = true;

    public float ScrollDelta { get; set; }

    /// <summary>Held mouse buttons, bit n for button n.</summary>
    public int ButtonsHeld { get; set; }

    public bool[] KeysHeld { get; } = new bool[KeyCount];

    /// <summary>The touches of this frame with their phases.</summary>
    public List<Touch> Touches { get; } = new();

    public void SetButton(MouseButton button, bool held)
    {
        if (held) ButtonsHeld |= 1 << (int)button;
        else ButtonsHeld &= ~(1 << (int)button);
    }

    public void SetKey(Key key, bool held) => KeysHeld[(int)key] = held;
}

/// <summary>Fills the input of one frame; the desktop window and the test driver implement it.</summary>
public interface IInputSource
{
    void Poll(InputFrame frame);
}
