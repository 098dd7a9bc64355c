using System.Numerics;

namespace MergeArena.Engine;

/// <summary>The pointer as one event sees it. One instance is reused for every event: read it, do not keep it.</summary>
public sealed class PointerEventData
{
    /// <summary>-1 for the mouse, otherwise the finger's id.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Screen pixels, bottom-left origin.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The node of the topmost graphic under the pointer, or null.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The node that took the current press, or null.</summary>
    public SceneObject? Pressed { get; internal set; }

    public bool IsDragging { get; internal set; }
}

/// <summary>The pointer went down on this node (or a graphic below it that has no handler of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

/// <summary>The press this node took was released, wherever the pointer is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

/// <summary>Pressed and released on this node without leaving it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}

/// <summary>The pointer left this node; during a press this cancels the click.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}

/// <summary>A press moved past the drag threshold; the drag takes over the press (no click follows).</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
