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
    private string? _value = "";
    private char[] _chars = Array.Empty<char>();
    private int _length;

    /// <summary>The text. After <see cref="SetChars"/> the string is made only when this is read.</summary>
    public string Value
    {
        get => _value ??= new string(_chars, 0, _length);
        set => _value = value;
    }

    /// <summary>The characters shown, without making a string.</summary>
    public ReadOnlySpan<char> Chars => _value is not null ? _value.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>
    /// Shows these characters, kept in a buffer of the label's own, for a label that changes every
    /// frame (a counting amount): no string is made, and the same characters change nothing.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Chars)) return;
        if (_chars.Length < chars.Length) _chars = new char[Math.Max(32, chars.Length)];
        chars.CopyTo(_chars);
        _length = chars.Length;
        _value = null;
    }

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
