using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// One graphic of this frame's UI, placed on the screen: everything the backend needs to draw it,
/// in screen pixels from the bottom-left corner, y up. Items come in draw order (later on top).
/// </summary>
public readonly struct UiDrawItem
{
    public Graphic Graphic { get; init; }

    public Canvas Canvas { get; init; }

    /// <summary>The graphic's rectangle on the screen before turning; it contains <see cref="Pivot"/>.</summary>
    public Rect Rect { get; init; }

    /// <summary>The screen point the rectangle turns about.</summary>
    public Vector2 Pivot { get; init; }

    /// <summary>Degrees counter-clockwise about <see cref="Pivot"/>.</summary>
    public float Rotation { get; init; }

    /// <summary>Screen pixels per canvas unit along the node's x and y: multiply font sizes, radii, outline widths and shadow offsets by it.</summary>
    public Vector2 Scale { get; init; }

    /// <summary>The product of the canvas groups' alphas above the graphic.</summary>
    public float GroupAlpha { get; init; }

    /// <summary>The graphic's colour with <see cref="GroupAlpha"/> applied: the colour to draw.</summary>
    public Color Color { get; init; }

    /// <summary>When <see cref="IsClipped"/>, only the part inside this screen rectangle is drawn.</summary>
    public Rect Clip { get; init; }

    public bool IsClipped { get; init; }

    /// <summary>World canvases: distance in front of the main camera; 0 for overlays.</summary>
    public float Depth { get; init; }

    /// <summary>Takes pointer events: a raycast target on an overlay canvas, under groups that all block raycasts.</summary>
    public bool Raycastable { get; init; }

    /// <summary>Every canvas group above is interactable; otherwise the pointer is caught but no event is sent.</summary>
    public bool Interactable { get; init; }

    public Image? Image => Graphic as Image;

    public Text? Text => Graphic as Text;

    public CameraView? View => Graphic as CameraView;

    /// <summary>Whether a screen point lies on the drawn (turned and clipped) rectangle.</summary>
    public bool Contains(Vector2 screen)
    {
        if (IsClipped && !Clip.Contains(screen)) return false;
        if (Rotation == 0f) return Rect.Contains(screen);
        var angle = -MathX.Rad(Rotation);
        var offset = screen - Pivot;
        var (sin, cos) = MathF.SinCos(angle);
        var unturned = Pivot + new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        return Rect.Contains(unturned);
    }
}
