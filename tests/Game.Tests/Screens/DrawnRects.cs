using System.Numerics;
using MergeArena.Engine;

namespace MergeArena.Game.Tests.Screens;

/// <summary>
/// Where a part of the screen is drawn this frame, in screen pixels (bottom-left origin): the union of
/// its visible UI graphics as the UI system placed them (world canvases included), and of the boxes of
/// its meshes as the main camera sees them. A node that draws nothing has no rectangle.
/// </summary>
internal sealed class DrawnRects
{
    private readonly List<UiDrawItem> _items = new();
    private readonly Camera _camera;

    private DrawnRects(Camera camera)
    {
        _camera = camera;
        UiSystem.Current.Refresh();
        foreach (var item in UiSystem.Current.DrawItems)
            if (Visible(item)) _items.Add(item);
    }

    /// <summary>The screen as it stands now (the UI is laid out again first).</summary>
    public static DrawnRects Now() => new(Camera.Main!);

    /// <summary>The rectangle <paramref name="node"/> and everything under it draw, or null when it draws nothing.</summary>
    public Rect? Of(SceneObject node)
    {
        Rect? union = null;
        foreach (var item in _items)
            if (item.Graphic.Transform.IsChildOf(node.Transform) && Clipped(item) is { Width: > 0.5f, Height: > 0.5f } shown) union = Union(union, shown);
        foreach (var mesh in node.GetComponentsInChildren<MeshRenderer>())
            if (mesh.IsActiveAndEnabled && MeshBox(mesh) is { } box) union = Union(union, box);
        return union;
    }

    /// <summary>A turned graphic counts with its turned rectangle's bounds; a clipped one only inside its clip (clipped away whole, not at all).</summary>
    private static Rect Clipped(UiDrawItem item)
    {
        var r = item.Rect;
        if (item.Rotation != 0f)
        {
            var (sin, cos) = MathF.SinCos(MathX.Rad(item.Rotation));
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var corner in new[] { r.Min, r.Max, new Vector2(r.X, r.YMax), new Vector2(r.XMax, r.Y) })
            {
                var o = corner - item.Pivot;
                var p = item.Pivot + new Vector2(o.X * cos - o.Y * sin, o.X * sin + o.Y * cos);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }

            r = Rect.FromMinMax(min, max);
        }

        return item.IsClipped ? r.Intersect(item.Clip) : r;
    }

    private static bool Visible(UiDrawItem item) =>
        item.Color.A > 0.02f && item.Rect.Width > 0.5f && item.Rect.Height > 0.5f
        && (item.Text is not { } text || !string.IsNullOrWhiteSpace(text.Value));

    /// <summary>The screen bounds of a mesh's shape box, or null when it lies behind the camera.</summary>
    private Rect? MeshBox(MeshRenderer mesh)
    {
        var half = mesh.Shape switch
        {
            PrimitiveShape.Capsule => new Vector3(0.25f, 0.5f, 0.25f),
            PrimitiveShape.Plane => new Vector3(0.5f, 0f, 0.5f),
            _ => new Vector3(0.5f),
        };
        var world = mesh.Transform.LocalToWorld;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var screen = _camera.WorldToScreenPoint(Vector3.Transform(local, world));
            if (screen.Z <= 0f) return null;
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }

        return Rect.FromMinMax(min, max);
    }

    private static Rect Union(Rect? a, Rect b) =>
        a is not { } r ? b : Rect.FromMinMax(Vector2.Min(r.Min, b.Min), Vector2.Max(r.Max, b.Max));
}
