using System.Numerics;

namespace MergeArena.Engine;

public enum ImageType
{
    /// <summary>The sprite (or plain colour) stretched over the rectangle.</summary>
    Simple,

    /// <summary>The sprite's corners keep their size; its edges and middle stretch.</summary>
    Sliced,

    /// <summary>Only <see cref="Image.FillAmount"/> of the rectangle is drawn, by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>
/// A rectangle drawn in a colour, optionally with a named sprite (painted by the backend), rounded
/// corners, an outline and a drop shadow. The sprite is tinted by <see cref="Graphic.Color"/>.
/// </summary>
public sealed class Image : Graphic, IHasFillAmount
{
    private float _fillAmount = 1f;

    /// <summary>The sprite's name, or null for a plain panel of the colour.</summary>
    public string? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>
    /// Where filling starts: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 bottom,
    /// 1 right, 2 top, 3 left.
    /// </summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise from their origin (otherwise counter-clockwise).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The drawn fraction of a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = MathX.Clamp01(value);
    }

    /// <summary>Fits the sprite inside the rectangle at its own aspect instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public override bool RaycastTarget { get; set; } = true;

    /// <summary>Corner radius in canvas units; 0 draws square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Outline width in canvas units, drawn inside the rectangle; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>A drop shadow under the panel; a transparent colour draws none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>The shadow's offset in canvas units (y up: negative drops it below).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0, -8);

    /// <summary>How far the shadow's edge fades out, in canvas units; 0 gives a hard edge.</summary>
    public float ShadowSoftness { get; set; }

    public bool HasShadow => ShadowColor.A > 0;
}
