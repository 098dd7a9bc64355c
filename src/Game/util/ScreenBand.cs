namespace MergeArena.Game;

/// <summary>
/// The part of the screen the field shows in: below the controls along the top and above those along
/// the bottom, read from where they stand now, in viewport units (-1 at the bottom, 1 at the top),
/// less a small gap. Across, the field may use the whole width less the same gap.
/// </summary>
public readonly record struct ScreenBand(float Bottom, float Top)
{
    /// <summary>The gap kept from every control and from the screen's edges, as a share of the screen's height.</summary>
    public const float Gap = 0.012f;

    /// <summary>How far across the field may reach, in viewport units, on a screen of this shape.</summary>
    public static float Across(float aspect) => 1f - Gap * 2f / MathF.Max(aspect, 0.01f);

    public static ScreenBand Between(IReadOnlyList<RectTransform> above, IReadOnlyList<RectTransform> below)
    {
        var height = MathF.Max(1, Screen.Height);
        var (bottom, top) = (0f, height);
        // By index: walking an interface's enumerator would allocate every frame of a battle.
        for (var i = 0; i < above.Count; i++)
            if (Shown(above[i])) top = MathF.Min(top, above[i].Position.Y + above[i].Rect.Y * above[i].LossyScale.Y);
        for (var i = 0; i < below.Count; i++)
            if (Shown(below[i])) bottom = MathF.Max(bottom, below[i].Position.Y + below[i].Rect.YMax * below[i].LossyScale.Y);
        var gap = Gap * height;
        return new ScreenBand((bottom + gap) / height * 2f - 1f, (top - gap) / height * 2f - 1f);
    }

    /// <summary>
    /// A control counts while it shows: the parts of a hidden screen are not laid out, so where they
    /// stand is not known, and the field may use their room (the side buttons during the tutorial).
    /// </summary>
    private static bool Shown(RectTransform node) => node.SceneObject.ActiveInHierarchy;
}
