namespace MergeArena.Game;

/// <summary>
/// The numbers an enemy army is drawn from, by level number L (1 for the first level). Products
/// and quotients are exact decimals rounded down, so they are computed in whole tenths.
/// </summary>
public static class EnemyArmyRules
{
    // Upper bound of each bracket of L and its divisor in tenths (2.8 is 28).
    private static readonly (int UpTo, int DivisorTenths)[] MaxLevelDivisors =
    {
        (10, 28), (15, 36), (20, 48), (24, 53), (30, 56), (36, 60), (41, 70), (51, 80), (61, 90), (71, 110),
        (81, 120), (91, 125), (101, 130), (111, 135), (121, 140), (131, 143), (141, 145), (151, 149), (161, 151),
    };

    public const int TopLevel = 10;

    /// <summary>The power budget: each enemy costs its level + 1.</summary>
    public static int TotalEnemyPower(int L) =>
        L <= 9 ? 2 * L
        : L <= 19 ? 3 * L / 2
        : (7 * L + 160) / 10;

    public static int MinPossibleLevel(int L) =>
        L <= 20 ? 0
        : L > 100 ? 9
        : (L - 1) / 10 - 1;

    /// <summary>Can be below the minimum from L = 81 on.</summary>
    public static int MaxPossibleLevel(int L)
    {
        foreach (var (upTo, divisorTenths) in MaxLevelDivisors)
            if (L <= upTo) return 10 * L / divisorTenths;
        return TopLevel;
    }

    /// <summary>Every eighth level from 6 on fights a boss.</summary>
    public static bool IsBossLevel(int L) => (L + 2) % 8 == 0;
}
