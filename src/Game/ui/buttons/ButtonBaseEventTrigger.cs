namespace MergeArena.Game;

/// <summary>
/// A tappable control of the game. A press that leaves the control is cancelled (no click); a
/// disabled control ignores clicks; two clicks closer than 200 ms of game time count once, which
/// also holds while game time stands still during an ad.
/// </summary>
public sealed class ButtonBaseEventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const float DOUBLE_CLICK_GUARD_MS = 200f;

    private readonly List<Action> pointerDown = new();
    private readonly List<Action> pointerExit = new();
    private readonly List<Action> pointerUp = new();

    /// <summary>The pointer left the control after going down.</summary>
    public bool EventCanceled;

    /// <summary>Called instead of the click when a cancelled press is released.</summary>
    public Action? pointerUpCanceled;

    /// <summary>Game time of the last accepted click, in ms.</summary>
    public float previousClickTime;

    public bool ButtonEnabled = true;

    public bool SoundDisabled;

    /// <summary>Binds the control's action: it runs on an accepted release.</summary>
    public void AddClick(Action action) => pointerUp.Add(action);

    public void AddPointerDown(Action action) => pointerDown.Add(action);

    public void AddPointerExit(Action action) => pointerExit.Add(action);

    public void OnPointerDown(PointerEventData data)
    {
        if (UiInput.Locked) return;
        EventCanceled = false;
        Run(pointerDown);
    }

    public void OnPointerExit(PointerEventData data)
    {
        if (UiInput.Locked) return;
        EventCanceled = true;
        Run(pointerExit);
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (EventCanceled)
        {
            EventCanceled = false;
            pointerUpCanceled?.Invoke();
            return;
        }

        Click();
    }

    /// <summary>Runs the control's action as an accepted tap does; false when a tap would be refused (locked, disabled, too soon).</summary>
    public bool Click()
    {
        if (UiInput.Locked || !ButtonEnabled) return false;
        var now = Time.GameTime * 1000f;
        if (MathF.Abs(now - previousClickTime) < DOUBLE_CLICK_GUARD_MS) return false;
        previousClickTime = now;
        Run(pointerUp);
        return true;
    }

    private static void Run(List<Action> entries)
    {
        for (var i = 0; i < entries.Count; i++) entries[i]();
    }
}
