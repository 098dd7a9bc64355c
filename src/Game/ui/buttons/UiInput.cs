namespace MergeArena.Game;

/// <summary>What the game's controls ask of the pointer: the global input lock, and whether a press ended this frame.</summary>
public static class UiInput
{
    public static bool Locked => EventSystem.Current.InputLocked;

    /// <summary>The mouse button or the first touch was lifted this frame, wherever the pointer is.</summary>
    public static bool PointerReleasedThisFrame()
    {
        if (Input.TouchCount > 0) return Input.GetTouch(0).Phase is TouchPhase.Ended or TouchPhase.Canceled;
        return Input.GetMouseButtonUp(MouseButton.Left);
    }
}
