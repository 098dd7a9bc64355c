namespace MergeArena.Game;

/// <summary>
/// The money label's count from the old shown amount to a new one over 1/3 s. A new target starts
/// from the previous target, not from the value on screen, so quick purchases never count backwards.
/// Values pass through single precision; the short format hides the last digits of big amounts.
/// </summary>
public sealed class MoneySlide
{
    public const float lerpSpeed = 3f;

    /// <summary>The target of the last update, where the next one starts.</summary>
    public long NextPreviousValue { get; private set; }

    public float maxValue { get; private set; }

    public float previousValue { get; private set; }

    /// <summary>Progress of the running slide, 0 to 1; 1 means at rest.</summary>
    public float t { get; private set; } = 1f;

    public bool IsSliding => t < 1f;

    /// <summary>Starts a slide towards <paramref name="target"/>.</summary>
    public void SlideTo(long target)
    {
        previousValue = NextPreviousValue < 0 ? 0 : NextPreviousValue;
        NextPreviousValue = target;
        maxValue = target;
        t = 0f;
    }

    /// <summary>Takes <paramref name="target"/> at once, with no slide.</summary>
    public void JumpTo(long target)
    {
        SlideTo(target);
        t = 1f;
    }

    /// <summary>Advances the slide by a frame; returns the amount to show, or null when at rest.</summary>
    public long? Step(float deltaTime)
    {
        if (t >= 1f) return null;
        t += lerpSpeed * deltaTime;
        var shown = t < 1f ? previousValue + (maxValue - previousValue) * t : maxValue;
        return (long)shown;
    }
}
