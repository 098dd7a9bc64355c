using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// A monkey's hands: from a seed, frame after frame, random taps, drags and key presses anywhere on
/// the screen, with idle pauses between them. The same seed plays the same gestures, so a run that
/// finds a fault can be played again.
/// </summary>
public sealed class RandomInput : IInputSource
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private readonly Random _random;
    private readonly Func<(int Width, int Height)> _screen;
    private Gesture _gesture;
    private int _length;
    private int _left;
    private Vector2 _from;
    private Vector2 _to;

    /// <param name="screen">The screen's size in pixels now; gestures land inside it.</param>
    public RandomInput(int seed, Func<(int Width, int Height)> screen)
    {
        _random = new Random(seed);
        _screen = screen;
    }

    private enum Gesture
    {
        Idle,
        Tap,
        Drag,
        Key,
    }

    public void Poll(InputFrame frame)
    {
        if (_left == 0) Begin();
        _left--;
        Array.Clear(frame.KeysHeld);
        frame.MousePresent = true;
        switch (_gesture)
        {
            case Gesture.Tap:
                frame.MousePosition = _from;
                frame.ButtonsHeld = _left > 0 ? 1 : 0;
                break;
            case Gesture.Drag:
                frame.MousePosition = Vector2.Lerp(_from, _to, 1f - (float)_left / _length);
                frame.ButtonsHeld = _left > 0 ? 1 : 0;
                break;
            case Gesture.Key:
                frame.ButtonsHeld = 0;
                frame.SetKey(AllKeys[_random.Next(AllKeys.Length)], true);
                break;
            default:
                frame.ButtonsHeld = 0;
                break;
        }
    }

    private void Begin()
    {
        var (width, height) = _screen();
        Vector2 Point() => new(_random.NextSingle() * width, _random.NextSingle() * height);
        (_gesture, _length, _from, _to) = _random.Next(10) switch
        {
            < 5 => (Gesture.Tap, 2 + _random.Next(3), Point(), default),
            < 8 => (Gesture.Drag, 4 + _random.Next(24), Point(), Point()),
            8 => (Gesture.Key, 1, default(Vector2), default(Vector2)),
            _ => (Gesture.Idle, 1 + _random.Next(60), default(Vector2), default(Vector2)),
        };
        _left = _length;
    }
}
