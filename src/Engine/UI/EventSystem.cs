using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// Sends the pointer's events to the UI in <see cref="FramePhase.UiEvents"/>. The pointer is the first
/// touch, or else the mouse with its left button. Events go to the node of the topmost raycastable
/// graphic under the pointer, or to the nearest node above it with a handler: enter and exit as the
/// pointer moves; down; up to the node that took the press, wherever the pointer is then; click only
/// when down and up happened on the same node and the pointer never left it (leaving sends exit and
/// cancels the click). A press that moves past <see cref="DragThreshold"/> under a drag handler turns
/// into a drag, which also cancels the click. While <see cref="InputLocked"/> is set nothing is sent
/// and a press in progress is forgotten.
/// </summary>
public sealed class EventSystem
{
    private readonly InputState _input;
    private readonly UiSystem _ui;
    private readonly PointerEventData _data = new();
    private SceneObject? _hovered;
    private SceneObject? _pressed;
    private SceneObject? _dragTarget;
    private bool _pressing;
    private bool _clickEligible;
    private bool _dragging;
    private bool _hadPointer;
    private Vector2 _lastPosition;

    private EventSystem(GameHost host)
    {
        _input = host.Input;
        _ui = UiSystem.Current;
        host.AddPhaseHandler(FramePhase.UiEvents, Process);
    }

    public static EventSystem Current => GameHost.Require().Service(h => new EventSystem(h));

    /// <summary>While set, no pointer event reaches the UI.</summary>
    public bool InputLocked { get; set; }

    /// <summary>Whether the pointer was over a raycastable graphic this frame (locked or not).</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>Screen pixels a press must travel before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    private enum Kind
    {
        Enter,
        Exit,
        Down,
        Up,
        Click,
        BeginDrag,
        Drag,
        EndDrag,
    }

    private void Process()
    {
        if (!ReadPointer(out var id, out var position, out var down, out var up, out var canceled))
        {
            IsPointerOverUI = false;
            _hadPointer = false;
            if (_pressing) Release(null);
            Hover(null);
            return;
        }

        _data.PointerId = id;
        _data.Position = position;
        _data.Delta = _hadPointer ? position - _lastPosition : Vector2.Zero;
        _lastPosition = position;
        _hadPointer = true;

        // Only the pointer's own spot is looked up here: the draw list is rebuilt once, before drawing.
        var isOver = _ui.HitTest(position, out var item);
        IsPointerOverUI = isOver;
        if (InputLocked)
        {
            Forget();
            _hovered = null;
            return;
        }

        SceneObject? over = null;
        SceneObject? heard = null;
        if (isOver)
        {
            over = item.Graphic.SceneObject;
            // A group that is not interactable still catches the pointer, but nothing in it hears it.
            if (item.Interactable) heard = over;
        }

        var receiver = heard is null ? null : FindReceiver(heard, drag: false);
        _data.Hovered = over;
        if (!_dragging) Hover(receiver);
        if (down) Press(receiver, heard, position);
        else if (_pressing) Move(position);
        if (up && _pressing) Release(canceled ? null : receiver);
        if (up && id >= 0) Hover(null); // A lifted finger is over nothing.
    }

    private bool ReadPointer(out int id, out Vector2 position, out bool down, out bool up, out bool canceled)
    {
        canceled = false;
        if (_input.TouchCount > 0)
        {
            var touch = _input.GetTouch(0);
            id = touch.FingerId;
            position = touch.Position;
            down = touch.Phase == TouchPhase.Began;
            canceled = touch.Phase == TouchPhase.Canceled; // Up without a click.
            up = canceled || touch.Phase == TouchPhase.Ended;
            return true;
        }

        id = -1;
        position = _input.MousePosition;
        down = _input.GetMouseButtonDown(MouseButton.Left);
        up = _input.GetMouseButtonUp(MouseButton.Left);
        return _input.MousePresent;
    }

    private void Hover(SceneObject? receiver)
    {
        if (receiver == _hovered) return;
        var left = _hovered;
        _hovered = receiver;
        if (left is not null)
        {
            if (_pressing && left == _pressed) _clickEligible = false;
            Send(Kind.Exit, left);
        }

        if (receiver is not null) Send(Kind.Enter, receiver);
    }

    private void Press(SceneObject? receiver, SceneObject? heard, Vector2 position)
    {
        if (_pressing) Release(null);
        _pressing = true;
        _pressed = receiver;
        _clickEligible = receiver is not null;
        _dragTarget = heard is null ? null : FindReceiver(heard, drag: true);
        _dragging = false;
        _data.PressPosition = position;
        _data.Pressed = receiver;
        _data.IsDragging = false;
        if (receiver is not null) Send(Kind.Down, receiver);
    }

    private void Move(Vector2 position)
    {
        if (_dragTarget is null) return;
        if (!_dragging && Vector2.Distance(position, _data.PressPosition) >= DragThreshold)
        {
            _dragging = true;
            _data.IsDragging = true;
            _clickEligible = false;
            if (_pressed is not null && _pressed != _dragTarget && _hovered == _pressed)
            {
                // The drag takes the press over: the pressed control hears the pointer leave.
                _hovered = null;
                Send(Kind.Exit, _pressed);
            }

            Send(Kind.BeginDrag, _dragTarget);
        }

        if (_dragging && _data.Delta != Vector2.Zero) Send(Kind.Drag, _dragTarget);
    }

    private void Release(SceneObject? receiver)
    {
        var pressed = _pressed;
        var dragTarget = _dragTarget;
        var dragging = _dragging;
        var click = _clickEligible && pressed is not null && pressed == receiver;
        if (pressed is not null) Send(Kind.Up, pressed);
        if (click) Send(Kind.Click, pressed!);
        if (dragging && dragTarget is not null) Send(Kind.EndDrag, dragTarget);
        Forget();
    }

    private void Forget()
    {
        _pressing = false;
        _pressed = null;
        _dragTarget = null;
        _dragging = false;
        _clickEligible = false;
        _data.Pressed = null;
        _data.IsDragging = false;
    }

    /// <summary>The node itself or the nearest one above it with an enabled pointer (or drag) handler.</summary>
    private static SceneObject? FindReceiver(SceneObject node, bool drag)
    {
        for (var t = node.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.IsActiveAndEnabled) continue;
                if (drag ? c is IDragHandler or IBeginDragHandler or IEndDragHandler : IsPointerHandler(c)) return t.SceneObject;
            }
        }

        return null;
    }

    private static bool IsPointerHandler(Component c) =>
        c is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler or IPointerEnterHandler or IPointerExitHandler;

    private void Send(Kind kind, SceneObject target)
    {
        if (!target.IsAlive() || !target.ActiveInHierarchy) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                Deliver(kind, c);
            }
            catch (Exception e)
            {
                // One faulty handler must not stop the frame's other events.
                EngineLog.Error($"Pointer {kind} on {c} failed: {e}");
            }
        }
    }

    private void Deliver(Kind kind, Component c)
    {
        switch (kind)
        {
            case Kind.Enter when c is IPointerEnterHandler h: h.OnPointerEnter(_data); break;
            case Kind.Exit when c is IPointerExitHandler h: h.OnPointerExit(_data); break;
            case Kind.Down when c is IPointerDownHandler h: h.OnPointerDown(_data); break;
            case Kind.Up when c is IPointerUpHandler h: h.OnPointerUp(_data); break;
            case Kind.Click when c is IPointerClickHandler h: h.OnPointerClick(_data); break;
            case Kind.BeginDrag when c is IBeginDragHandler h: h.OnBeginDrag(_data); break;
            case Kind.Drag when c is IDragHandler h: h.OnDrag(_data); break;
            case Kind.EndDrag when c is IEndDragHandler h: h.OnEndDrag(_data); break;
        }
    }
}
