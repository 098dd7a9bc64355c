using System.Numerics;

namespace MergeArena.Engine;

/// <summary>
/// A bar that shows a value from 0 to 1 with its fill image: a filled image gets the value as its
/// fill amount; any other image is stretched from the left edge to the value.
/// </summary>
public sealed class Slider : Component, IHasNormalizedValue
{
    private float _value;
    private Image? _fill;

    public Image? Fill
    {
        get => _fill;
        set { _fill = value; Apply(); }
    }

    public float NormalizedValue
    {
        get => _value;
        set { _value = MathX.Clamp01(value); Apply(); }
    }

    private void Apply()
    {
        var fill = _fill.OrNone();
        if (fill is null) return;
        if (fill.Type == ImageType.Filled)
        {
            fill.FillAmount = _value;
            return;
        }

        var rect = fill.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(_value, 1f);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }
}
