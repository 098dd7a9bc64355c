namespace MergeArena.Game;

/// <summary>The shapes poses are made of, over a phase counted in cycles (0 to 1 is one cycle).</summary>
internal static class PoseCurves
{
    public static float Sin(float cycles) => MathF.Sin(MathF.Tau * cycles);

    public static float Cos(float cycles) => MathF.Cos(MathF.Tau * cycles);

    /// <summary>0 up to <paramref name="from"/>, 1 from <paramref name="to"/> on, eased in and out between.</summary>
    public static float Smooth(float from, float to, float x)
    {
        if (to <= from) return x >= to ? 1f : 0f;
        var t = MathX.Clamp01((x - from) / (to - from));
        return t * t * (3f - 2f * t);
    }

    /// <summary>A hump: 0 outside [<paramref name="from"/>, <paramref name="to"/>], 1 halfway.</summary>
    public static float Bump(float from, float to, float x) =>
        x <= from || x >= to ? 0f : MathF.Sin(MathF.PI * (x - from) / (to - from));

    /// <summary>An angle in degrees brought into (-180, 180], so a whole turn blends as no turn at all.</summary>
    public static float Wrap180(float degrees)
    {
        var d = MathX.Wrap360(degrees);
        return d > 180f ? d - 360f : d;
    }
}
