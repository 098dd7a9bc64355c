using System.Numerics;
using System.Runtime.InteropServices;

namespace MergeArena.Engine;

/// <summary>
/// The UI of one host: its canvases, and this frame's graphics in draw order with their screen
/// placement, effective alpha and clipping (<see cref="DrawItems"/>). The list is rebuilt in
/// <see cref="FramePhase.PreDraw"/>, after the cameras have settled, and before pointer events are
/// sent; rebuilding reuses its storage, so it allocates nothing once the UI has reached its size.
/// </summary>
public sealed class UiSystem
{
    private readonly GameHost _host;
    private readonly List<UiDrawItem> _items = new();
    private OrderKey[] _order = Array.Empty<OrderKey>();
    private OrderKey[] _lastOrder = Array.Empty<OrderKey>();
    // Canvases start unranked (walk 0): the first walk is 2.
    private int _walk = 1;
    private Camera? _camera;
    private ScreenMapping _toScreen;
    private Projection _projected;
    private bool _hitTesting;
    private Vector2 _hitPoint;
    private UiDrawItem _hit;
    private bool _found;

    private UiSystem(GameHost host)
    {
        _host = host;
        _ = RenderWorld.Current; // Cameras settle first: world canvases face where the camera ends up.
        host.AddPhaseHandler(FramePhase.PreDraw, Refresh);
    }

    public static UiSystem Current => GameHost.Require().Service(h => new UiSystem(h));

    public ComponentSet<Canvas> Canvases { get; } = new();

    /// <summary>This frame's graphics, back to front. Valid until the next rebuild.</summary>
    public ReadOnlySpan<UiDrawItem> DrawItems => CollectionsMarshal.AsSpan(_items);

    /// <summary>Lays out every canvas and rebuilds <see cref="DrawItems"/>.</summary>
    public void Refresh()
    {
        _items.Clear();
        WalkCanvases(hitTesting: false);
    }

    /// <summary>
    /// The topmost raycastable graphic under a screen point as it stands now, the same one a rebuild
    /// and <see cref="Raycast"/> would find, without rebuilding <see cref="DrawItems"/>: only the
    /// canvases that take the pointer are laid out and walked.
    /// </summary>
    public bool HitTest(Vector2 screen, out UiDrawItem hit)
    {
        _hitPoint = screen;
        _found = false;
        WalkCanvases(hitTesting: true);
        hit = _hit;
        _hit = default;
        return _found;
    }

    private void WalkCanvases(bool hitTesting)
    {
        _hitTesting = hitTesting;
        _camera = Camera.Main;
        _projected = default;
        // Cameras have settled: one mapping serves every world canvas of the walk.
        if (_camera is not null) _toScreen = new ScreenMapping(_camera);
        var count = OrderCanvases(overlaysOnly: hitTesting);
        for (var i = 0; i < count; i++)
        {
            var key = _order[i];
            _order[i] = default;
            var canvas = key.Canvas;
            // Ranked here, where the canvas is read anyway, rather than in a pass of its own after the sort.
            if (!hitTesting)
            {
                canvas.DrawRank = i;
                canvas.RankedInWalk = _walk;
            }

            WalkActive(canvas, key.Top, new Inherited(key.Alpha, key.BlocksRaycasts, key.Interactable, default, false), key.Top.ParentRect());
        }
    }

    /// <summary>The topmost raycastable item under a screen point, or -1: an index into <see cref="DrawItems"/>.</summary>
    public int Raycast(Vector2 screen)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Raycastable && item.Graphic.IsActiveAndEnabled && item.Contains(screen)) return i;
        }

        return -1;
    }

    /// <summary>
    /// Keys for the canvases to walk, in draw order, at the start of the order array; with
    /// <paramref name="overlaysOnly"/> only those that take the pointer. Returns how many.
    /// </summary>
    private int OrderCanvases(bool overlaysOnly)
    {
        // Room for every canvas there is, so health bars showing one by one through a battle grow nothing.
        if (_order.Length < Canvases.Count)
        {
            Array.Resize(ref _order, Math.Max(16, Canvases.Count));
            Array.Resize(ref _lastOrder, _order.Length);
        }

        var count = 0;
        for (var i = 0; i < Canvases.Count; i++)
        {
            var canvas = Canvases[i];
            // Told from the canvas alone: a hit test passes by a battle's world canvases without a look at their nodes.
            if (overlaysOnly && !(canvas.IsOverlay && canvas.RaycastsEnabled)) continue;
            if (!canvas.IsActiveAndEnabled || canvas.Transform is not RectTransform top) continue;
            // The top node's own group is read once, here: the walk starts below it.
            var root = Within(top.Group, new Inherited(1f, canvas.IsOverlay && canvas.RaycastsEnabled, true, default, false));
            // A world canvas whose own group is faded out shows nothing: it is neither placed nor walked.
            if (!canvas.IsOverlay && root.Alpha <= 0f) continue;
            canvas.Place(_host.Screen, _camera);
            canvas.DrawDepth = canvas.IsOverlay || _camera is null ? 0f : _toScreen.WorldToScreenPoint(top.Position).Z;
            var lastRank = canvas.RankedInWalk == _walk ? canvas.DrawRank : -1;
            _order[count] = new OrderKey(canvas, top, root.Alpha, root.BlocksRaycasts, root.Interactable, canvas.IsOverlay, canvas.SortOrder, canvas.DrawDepth, count, lastRank);
            count++;
        }

        // Equal canvases keep the order they were enabled in.
        if (overlaysOnly) _order.AsSpan(0, count).Sort(DrawOrder);
        else SortFromLastWalk(count);
        return count;
    }

    // From one frame to the next, a battle's hundreds of bars barely change places: laid out in last
    // frame's order, the keys are nearly sorted, and a few shifts sort them. The order is total, so
    // the outcome is the one a full sort gives; keys far out of place fall back to one. The walk that
    // follows ranks the canvases for the next sort.
    private void SortFromLastWalk(int count)
    {
        _walk++;
        var placed = 0;
        var fresh = 0;
        for (var i = 0; i < count; i++)
        {
            var key = _order[i];
            if (key.LastRank >= 0) { _lastOrder[key.LastRank] = key; placed++; }
            else _order[fresh++] = key;
        }

        // Canvases new to the walk go last, in the order they came; last walk's follow their ranks, with holes for those gone since.
        _order.AsSpan(0, fresh).CopyTo(_order.AsSpan(placed));
        var kept = 0;
        for (var i = 0; kept < placed; i++)
        {
            if (_lastOrder[i].Canvas is null) continue;
            _order[kept++] = _lastOrder[i];
            _lastOrder[i] = default;
        }

        var keys = _order.AsSpan(0, count);
        if (!InsertionSort(keys, budget: 4 * count + 64)) keys.Sort(DrawOrder);
    }

    /// <summary>Sorts in place unless more than <paramref name="budget"/> shifts would be needed; false then, the keys merely permuted.</summary>
    private static bool InsertionSort(Span<OrderKey> keys, int budget)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var j = i - 1;
            while (j >= 0 && DrawOrder(keys[j], key) > 0)
            {
                if (--budget < 0)
                {
                    keys[j + 1] = key;
                    return false;
                }

                keys[j + 1] = keys[j];
                j--;
            }

            keys[j + 1] = key;
        }

        return true;
    }

    // The key carries what the order compares and the canvas's rank in the last full walk (-1 for
    // none), so a sort of many canvases reads only the keys; and its top node with what that node's
    // group hands down, so the walk after the sort rereads neither the node's scene object nor the group.
    private readonly record struct OrderKey(
        Canvas Canvas, RectTransform Top, float Alpha, bool BlocksRaycasts, bool Interactable,
        bool IsOverlay, int SortOrder, float DrawDepth, int Enabled, int LastRank);

    // One delegate for every sort: a struct comparer would be boxed into a new one each time.
    private static readonly Comparison<OrderKey> DrawOrder = static (a, b) =>
    {
        if (a.IsOverlay != b.IsOverlay) return a.IsOverlay ? 1 : -1;
        if (a.SortOrder != b.SortOrder) return a.SortOrder.CompareTo(b.SortOrder);
        // World canvases draw far to near.
        if (!a.IsOverlay && a.DrawDepth != b.DrawDepth) return b.DrawDepth.CompareTo(a.DrawDepth);
        return a.Enabled.CompareTo(b.Enabled);
    };

    // Each node's rectangle comes from its parent's, handed down the walk, so none is worked out up the tree again.
    private void Walk(Canvas canvas, RectTransform node, Inherited inherited, Rect parentRect)
    {
        if (!node.SceneObject.ActiveInHierarchy) return;
        WalkActive(canvas, node, Within(node.Group, inherited), parentRect);
    }

    /// <summary>What a node hands down: <paramref name="inherited"/> under the node's own group, if it has one on.</summary>
    private static Inherited Within(CanvasGroup? group, Inherited inherited)
    {
        if (!group.IsAlive() || !group.Enabled) return inherited;
        return inherited with
        {
            Alpha = inherited.Alpha * group.Alpha,
            BlocksRaycasts = inherited.BlocksRaycasts && group.BlocksRaycasts,
            Interactable = inherited.Interactable && group.Interactable,
        };
    }

    /// <summary>Walks a node known to be active, with its own group already in <paramref name="inherited"/>.</summary>
    private void WalkActive(Canvas canvas, RectTransform node, Inherited inherited, Rect parentRect)
    {
        node.Sync(parentRect);
        var rect = node.RectIn(parentRect);

        // Nothing under a faded-out group of a world canvas shows, and no pointer reaches it: a
        // battle's health bars at full health cost nothing.
        if (!canvas.IsOverlay && inherited.Alpha <= 0f) return;

        var graphic = node.Graphic;
        var hasGraphic = graphic.IsAlive() && graphic.Enabled;
        var clipper = node.Clipper;
        var clips = clipper.IsAlive() && clipper.Enabled;
        if ((hasGraphic || clips) && TryPlace(canvas, node, rect, out var placed))
        {
            if (hasGraphic)
            {
                var color = graphic!.Color;
                var item = new UiDrawItem
                {
                    Graphic = graphic,
                    Canvas = canvas,
                    Rect = placed.Rect,
                    Pivot = placed.Pivot,
                    Rotation = placed.Rotation,
                    Scale = placed.Scale,
                    GroupAlpha = inherited.Alpha,
                    Color = color.WithAlpha(color.A * inherited.Alpha),
                    Clip = inherited.Clip,
                    IsClipped = inherited.IsClipped,
                    Depth = placed.Depth,
                    Raycastable = inherited.BlocksRaycasts && graphic.RaycastTarget,
                    Interactable = inherited.Interactable,
                };
                if (!_hitTesting) _items.Add(item);
                else if (item.Raycastable && item.Contains(_hitPoint))
                {
                    // Later items draw on top: the last one under the point wins.
                    _hit = item;
                    _found = true;
                }
            }

            if (clips)
            {
                inherited = inherited with
                {
                    Clip = inherited.IsClipped ? inherited.Clip.Intersect(placed.Rect) : placed.Rect,
                    IsClipped = true,
                };
            }
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) Walk(canvas, child, inherited, rect);
    }

    /// <summary>Where a node's rectangle lands on the screen; false for a world canvas node behind the camera.</summary>
    private bool TryPlace(Canvas canvas, RectTransform node, Rect local, out Placement placed)
    {
        var m = node.LocalToWorld;
        Vector2 pivot, scale;
        float rotation;
        var depth = 0f;
        if (canvas.IsOverlay)
        {
            pivot = new Vector2(m.M41, m.M42);
            (scale, rotation) = Turn(new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22));
        }
        else
        {
            placed = default;
            if (_camera is null) return false;
            // The parts of a world canvas often stand where it stands (a bar and its fill): mapped once.
            if (!_projected.Holds || _projected.World != m) _projected = Project(m);
            if (!_projected.InFront) return false;
            depth = _projected.Depth;
            pivot = _projected.Pivot;
            scale = _projected.Scale;
            rotation = _projected.Rotation;
        }

        placed = new Placement(
            new Rect(pivot.X + local.X * scale.X, pivot.Y + local.Y * scale.Y, local.Width * scale.X, local.Height * scale.Y),
            pivot,
            rotation,
            scale,
            depth);
        return true;
    }

    /// <summary>Screen pixels per unit along a node's axes on the screen, and the x axis's turn in degrees.</summary>
    private static (Vector2 Scale, float Rotation) Turn(Vector2 axisX, Vector2 axisY) =>
        (new Vector2(axisX.Length(), axisY.Length()), MathF.Atan2(axisX.Y, axisX.X) * MathX.Rad2Deg);

    private Projection Project(Matrix4x4 m)
    {
        var origin = m.Translation;
        var screen = _toScreen.WorldToScreenPoint(origin);
        if (screen.Z <= _camera!.NearClip) return new Projection(true, m, false, default, default, 0f, 0f);
        var pivot = new Vector2(screen.X, screen.Y);
        var axisX = Flat(_toScreen.WorldToScreenPoint(origin + new Vector3(m.M11, m.M12, m.M13))) - pivot;
        var axisY = Flat(_toScreen.WorldToScreenPoint(origin + new Vector3(m.M21, m.M22, m.M23))) - pivot;
        var (scale, rotation) = Turn(axisX, axisY);
        return new Projection(true, m, true, pivot, scale, rotation, screen.Z);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>Where the last world node placed in this walk maps to the screen, and how it is scaled and turned there, for the camera of the walk.</summary>
    private readonly record struct Projection(bool Holds, Matrix4x4 World, bool InFront, Vector2 Pivot, Vector2 Scale, float Rotation, float Depth);

    private readonly record struct Inherited(float Alpha, bool BlocksRaycasts, bool Interactable, Rect Clip, bool IsClipped);

    private readonly record struct Placement(Rect Rect, Vector2 Pivot, float Rotation, Vector2 Scale, float Depth);
}
