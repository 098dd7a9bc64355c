using System.Numerics;

namespace MergeArena.Engine;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the 3D view; its world space is screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>A panel in the 3D world (health bars, money labels), drawn where the main camera sees it.</summary>
    WorldSpace,
}

/// <summary>
/// The root of a UI tree (canvases do not nest; an overlay sits at the scene root). An overlay canvas
/// covers the screen: it is laid out at a reference resolution and scaled to the screen, so a node's
/// world position is its screen point in pixels.
/// A world canvas is a panel in the scene; it can follow a node and turn to face the main camera.
/// Canvases draw by sort order (world canvases first, overlays on top); within one, in sibling order.
/// Only overlay canvases take pointer events.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The screen size the layout is authored for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 scales the layout to fit the screen's width, 1 its height; between, a blend of the two.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Higher draws later (on top) and takes pointer events first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Whether pointer events hit this canvas's graphics.</summary>
    public bool RaycastsEnabled { get; set; } = true;

    /// <summary>Screen pixels per canvas unit (overlay canvases, after the frame's layout).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>World canvases: the node the canvas stays on, plus <see cref="FollowOffset"/>.</summary>
    public Transform? Follow { get; set; }

    public Vector3 FollowOffset { get; set; }

    /// <summary>World canvases: turn to the main camera's orientation every frame, so the panel reads flat.</summary>
    public bool FaceCamera { get; set; }

    public bool IsOverlay => RenderMode == CanvasRenderMode.ScreenSpaceOverlay;

    public RectTransform RectTransform => this.RectTransform();

    /// <summary>World canvases: this frame's distance in front of the main camera, for drawing far ones first.</summary>
    internal float DrawDepth { get; set; }

    // Where the last full walk drew it, and which walk that was: the next walk starts its sort from that order.
    internal int DrawRank;
    internal int RankedInWalk;

    /// <summary>The canvas-local point (canvas units from its pivot) of a screen point in pixels.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screen)
    {
        var local = Transform.InverseTransformPoint(new Vector3(screen, 0));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The canvas-local point over a world point, as the main camera sees it (world-to-UI placement).</summary>
    public Vector2 WorldToCanvasPoint(Vector3 world)
    {
        var camera = Camera.Main;
        if (camera is null) return Vector2.Zero;
        var screen = camera.WorldToScreenPoint(world);
        return ScreenToCanvasPoint(new Vector2(screen.X, screen.Y));
    }

    /// <summary>Sets the overlay's placement for the screen, or moves and turns a world canvas.</summary>
    internal void Place(ScreenState screen, Camera? camera)
    {
        if (IsOverlay)
        {
            ScaleFactor = ScaleFor(screen.Width, screen.Height);
            var rect = RectTransform;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = new Vector2(screen.Width, screen.Height) / ScaleFactor;
            // Unchanged values write nothing: a write marks the whole tree for recomputation.
            var scale = new Vector3(ScaleFactor, ScaleFactor, 1f);
            if (rect.LocalScale != scale) rect.LocalScale = scale;
            if (rect.LocalRotation != Quaternion.Identity) rect.LocalRotation = Quaternion.Identity;
            var centre = new Vector3(screen.Width * 0.5f, screen.Height * 0.5f, 0);
            if (rect.Position != centre) rect.Position = centre;
            return;
        }

        if (Follow.IsAlive())
        {
            var position = Follow.Position + FollowOffset;
            if (Transform.Position != position) Transform.Position = position;
        }

        if (FaceCamera && camera is not null && Transform.Rotation != camera.Transform.Rotation) Transform.Rotation = camera.Transform.Rotation;
    }

    protected internal override void Awake()
    {
        if (Transform is not Engine.RectTransform) EngineLog.Error($"Canvas on '{Name}' needs a UI node (UiNode.Create).");
    }

    // Found once: a unit's bars are switched off and on with it at every level load.
    private UiSystem? _ui;

    protected internal override void OnEnable()
    {
        (_ui ??= UiSystem.Current).Canvases.Add(this);
        _ = EventSystem.Current; // A canvas on screen means pointer events are wanted.
    }

    protected internal override void OnDisable() => _ui?.Canvases.Remove(this);

    private float ScaleFor(int width, int height)
    {
        if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || width <= 0 || height <= 0) return 1f;
        // Blend in log space, so a screen twice as wide and half as high scales by 1 at the midpoint.
        var logWidth = MathF.Log2(width / ReferenceResolution.X);
        var logHeight = MathF.Log2(height / ReferenceResolution.Y);
        return MathF.Pow(2f, MathX.Lerp(logWidth, logHeight, MathX.Clamp01(MatchWidthOrHeight)));
    }
}
