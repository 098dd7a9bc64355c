namespace MergeArena.Game;

/// <summary>
/// What the next unit costs by the number of its type already bought. The first unit costs the
/// starting money. A battle pays about 1.4 x enemy base health (9 melee, 6 ranged) x (dealer
/// level / 2 + 1) per level-0 enemy's worth of army, times the level multiplier, and the player
/// must add about what the enemy army grows by each level; the keys follow that, so a battle buys
/// a few units: around level 10 it pays about 1000 and a unit costs about 250 (the board's balance
/// play-through), around level 20 about 350, around level 40 about 1900. Multiplier videos buy faster.
/// </summary>
public static class PriceCurves
{
    // (units bought, price) at the points each curve passes through.
    private static readonly (float Bought, float Price)[] Melee =
    {
        (0, 2), (1, 5), (2, 9), (4, 20), (8, 90), (12, 160), (20, 300), (30, 500), (50, 1000), (80, 1900), (120, 4000),
        (250, 6500), (500, 9500), (800, 13000), (1100, 18000), (1500, 60000), (2000, 200000), (2500, 400000), (3000, 700000),
        (3500, 1200000), (4000, 3000000), (6000, 100000000),
    };

    // A little dearer at first: archers fight from behind the melee line.
    private static readonly (float Bought, float Price)[] Ranged =
    {
        (0, 3), (1, 6), (2, 11), (4, 24), (8, 110), (12, 190), (20, 360), (30, 600), (50, 1200), (80, 2300), (120, 4800),
        (250, 7000), (500, 10000), (800, 13500), (1100, 18500), (1500, 61000), (2000, 201000), (2500, 401000), (3000, 701000),
        (3500, 1201000), (4000, 3000000), (6000, 100000000),
    };

    public static AnimationCurve MeleeCost() => Through(Melee);

    public static AnimationCurve RangedCost() => Through(Ranged);

    /// <summary>
    /// A smooth curve through rising points. The slope at each point is the harmonic mean of the
    /// slopes of the segments on either side, which keeps the curve rising between points however
    /// unevenly they are spaced.
    /// </summary>
    private static AnimationCurve Through((float Bought, float Price)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var left = i > 0 ? Chord(points[i - 1], points[i]) : Chord(points[i], points[i + 1]);
            var right = i < points.Length - 1 ? Chord(points[i], points[i + 1]) : left;
            var slope = 2f / (1f / left + 1f / right);
            keys[i] = new Keyframe(points[i].Bought, points[i].Price, slope, slope);
        }

        return new AnimationCurve(keys);
    }

    private static float Chord((float Bought, float Price) a, (float Bought, float Price) b) => (b.Price - a.Price) / (b.Bought - a.Bought);
}
