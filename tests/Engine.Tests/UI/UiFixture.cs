/*
 * Runs a headless game host for UI tests, with a clock of 1/60 second per frame, a fixed seed and
 * a scripted pointer as its input. Tests place nodes on the canvas in canvas units, and the
 * pointer helpers turn such points into screen pixels, set the input and step the host once.
 * Buttons record what they receive in the shared Log. Disposing the fixture disposes the host.
 */
using System.Numerics;

namespace MergeArena.Engine.Tests.UI;

/// <summary>A headless host at the reference resolution with a scripted pointer and one overlay canvas.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1080, int height = 1920)
    {
        // Property initialisers run before the constructor body, so Pointer already exists when
        // the host takes it as input.
        Host = new GameHost(new HostOptions { Clock = new FixedClock(1.0 / 60.0), Input = Pointer, Seed = 1 });
        // The size is set before the canvas is made and stepped, so the canvas has the matching
        // ScaleFactor, which Screen relies on, when a test starts.
        Host.Screen.Width = width;
        Host.Screen.Height = height;
        Canvas = UiNode.CreateCanvas("Canvas");
        Host.Step();
    }

    public GameHost Host { get; }

    public ScriptedInput Pointer { get; } = new();

    public Canvas Canvas { get; }

    public List<string> Log { get; } = new();

    /// <summary>A node centred at (x, y) canvas units from the canvas centre, with an image and a recorder.</summary>
    public SceneObject Button(string name, float x, float y, float size = 100, Transform? parent = null)
    {
        var node = UiNode.Create(name, parent ?? Canvas.Transform);
        node.RectTransform().SizeDelta = new Vector2(size, size);
        node.RectTransform().AnchoredPosition = new Vector2(x, y);
        node.AddComponent<Image>();
        // All recorders write to the fixture's one list, which keeps the order of events between
        // different nodes.
        node.AddComponent<PointerRecorder>(r => r.Log = Log);
        return node;
    }

    /// <summary>The screen point of a canvas point, at this fixture's scale.</summary>
    public Vector2 Screen(float x, float y) =>
        new Vector2(Host.Screen.Width, Host.Screen.Height) * 0.5f + new Vector2(x, y) * Canvas.ScaleFactor;

    public void MoveTo(float x, float y)
    {
        Pointer.MoveMouse(Screen(x, y));
        Host.Step();
    }

    public void Press(float x, float y)
    {
        // Move and press fall in the same frame, so one step yields both the enter and the down.
        Pointer.MoveMouse(Screen(x, y));
        Pointer.PressMouse();
        Host.Step();
    }

    public void Release()
    {
        Pointer.ReleaseMouse();
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}

internal sealed class PointerRecorder : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public List<string> Log { get; set; } = new();

    public void OnPointerDown(PointerEventData data) => Log.Add($"{Name} down");

    public void OnPointerUp(PointerEventData data) => Log.Add($"{Name} up");

    public void OnPointerClick(PointerEventData data) => Log.Add($"{Name} click");

    public void OnPointerEnter(PointerEventData data) => Log.Add($"{Name} enter");

    public void OnPointerExit(PointerEventData data) => Log.Add($"{Name} exit");
}
