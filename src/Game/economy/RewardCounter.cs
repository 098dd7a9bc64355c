namespace MergeArena.Game;

/// <summary>Counts a reward label from one amount to another in the short money format, with a prefix.</summary>
public static class RewardCounter
{
    public static Tween Count(Text label, long from, long to, float seconds, string prefix)
    {
        Tweens.Kill(label);
        var value = (float)from;
        label.Value = prefix + MathUtils.FormatNumber(from);
        return Tween.To(() => value, v =>
            {
                value = v;
                label.Value = prefix + MathUtils.FormatNumber((long)v);
            }, to, seconds)
            .SetEase(Ease.Linear)
            .SetTarget(label)
            .OnComplete(() => label.Value = prefix + MathUtils.FormatNumber(to));
    }
}
