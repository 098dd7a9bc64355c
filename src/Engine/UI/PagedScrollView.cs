using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// A horizontal row of pages, one page wide, that the player swipes through: the children of
/// <see cref="Content"/> are the pages, each laid out at the view's size, side by side. A drag
/// moves the row; letting go snaps to a page (the next or previous one when the drag covered at
/// least <see cref="SwipeFraction"/> of a page, otherwise the nearest). <see cref="PageChanged"/> is
/// raised once for every change of <see cref="CurrentPage"/>. The view clips its pages; it animates
/// in real time, so it still snaps while the game is paused.
/// </summary>
public sealed class PagedScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private RectTransform? _content;
    private float _scroll;
    private float _target;
    private bool _dragging;
    private int _dragStartPage;

    /// <summary>The node whose children are the pages; made on first use when none was given.</summary>
    public RectTransform Content
    {
        get
        {
            if (_content.IsAlive()) return _content;
            _content = UiNode.Create("Content", Transform).RectTransform().Stretch();
            return _content;
        }
        set => _content = value;
    }

    public int PageCount => Content.ChildCount;

    public int CurrentPage { get; private set; }

    /// <summary>Raised with the new page, once per change.</summary>
    public event Action<int>? PageChanged;

    /// <summary>The part of a page a drag must cover to turn the page.</summary>
    public float SwipeFraction { get; set; } = 0.15f;

    /// <summary>How quickly a snap closes the distance to its page, per second.</summary>
    public float SnapSpeed { get; set; } = 12f;

    /// <summary>How far the row is scrolled, in pages (1.5 is halfway between the second and third).</summary>
    public float ScrollPosition => PageWidth > 0 ? _scroll / PageWidth : 0f;

    private float PageWidth => this.RectTransform().Rect.Width;

    /// <summary>Makes <paramref name="page"/> current, gliding there or jumping at once.</summary>
    public void ScrollToPage(int page, bool animated = true)
    {
        page = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        _target = page * PageWidth;
        if (!animated) _scroll = _target;
        Layout();
        SetCurrent(page);
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData data)
    {
        _dragging = true;
        _dragStartPage = CurrentPage;
    }

    void IDragHandler.OnDrag(PointerEventData data)
    {
        var pixelsPerUnit = MathF.Max(1e-6f, Transform.LossyScale.X);
        var last = Math.Max(0, PageCount - 1) * PageWidth;
        _scroll = Math.Clamp(_scroll - data.Delta.X / pixelsPerUnit, 0f, last);
        Layout();
    }

    void IEndDragHandler.OnEndDrag(PointerEventData data)
    {
        _dragging = false;
        var width = PageWidth * MathF.Max(1e-6f, Transform.LossyScale.X);
        var swiped = (data.Position.X - data.PressPosition.X) / width;
        var page = swiped <= -SwipeFraction ? _dragStartPage + 1
            : swiped >= SwipeFraction ? _dragStartPage - 1
            : (int)MathF.Round(ScrollPosition);
        ScrollToPage(page);
    }

    protected internal override void Awake() => UiClipping.Claim(this);

    protected internal override void OnDestroy() => UiClipping.Release(this);

    protected internal override void LateUpdate()
    {
        if (!_dragging) _target = CurrentPage * PageWidth; // Keeps the page when the view is resized.
        if (!_dragging && _scroll != _target)
        {
            var step = MathX.Clamp01(SnapSpeed * Time.UnscaledDeltaTime);
            _scroll = MathF.Abs(_target - _scroll) < 0.5f ? _target : MathX.Lerp(_scroll, _target, step);
        }

        Layout();
    }

    /// <summary>Pages side by side at the view's size; the row shifted left by the scroll.</summary>
    private void Layout()
    {
        var content = Content;
        var width = PageWidth;
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = Vector2.One;
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = new Vector2(-_scroll, 0);
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i) is not RectTransform page) continue;
            page.AnchorMin = Vector2.Zero;
            page.AnchorMax = Vector2.One;
            page.SizeDelta = Vector2.Zero;
            page.AnchoredPosition = new Vector2(i * width, 0);
        }
    }

    private void SetCurrent(int page)
    {
        if (page == CurrentPage) return;
        CurrentPage = page;
        PageChanged?.Invoke(page);
    }
}
