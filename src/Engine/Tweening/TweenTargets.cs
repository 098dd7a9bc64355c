namespace MergeArena.Engine;

/// <summary>Something with a colour that tweens can change (images, texts, renderers).</summary>
public interface IHasColor
{
    Color Color { get; set; }
}

/// <summary>Something with an opacity that tweens can fade (canvas groups; images and texts through their colour).</summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}

/// <summary>Something with a filled fraction in [0, 1] (filled images).</summary>
public interface IHasFillAmount
{
    float FillAmount { get; set; }
}

/// <summary>Something with a normalised value in [0, 1] (sliders).</summary>
public interface IHasNormalizedValue
{
    float NormalizedValue { get; set; }
}
