namespace MergeArena.Engine;

public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>What happens to text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Drawn past the rectangle's edges.</summary>
    Overflow,

    /// <summary>Cut off at the rectangle's edges.</summary>
    Truncate,

    /// <summary>The font size shrinks (down to <see cref="Text.MinFontSize"/>) until the text fits.</summary>
    Shrink,
}

/// <summary>
/// A string drawn in a UI node's rectangle. Not a raycast target unless asked, so labels never
/// hide the buttons under them from the pointer.
/// </summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";

    /// <summary>Font size in canvas units (the height of a line).</summary>
    public float FontSize { get; set; } = 40f;

    public float MinFontSize { get; set; } = 10f;

    public bool Bold { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>Outline width in canvas units around each glyph; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public override bool RaycastTarget { get; set; }
}
