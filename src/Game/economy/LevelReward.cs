namespace MergeArena.Game;

/// <summary>A mark on the level-completed dialog's multiplier bar, left to right.</summary>
public enum MultiplierMark
{
    None,
    LeftX3,
    LeftX4,
    X5,
    RightX4,
    RightX3,
}

/// <summary>The level-completed dialog's arithmetic: the level multiplier, the boss bonus, the bar's zones and the coins that fly.</summary>
public static class LevelReward
{
    public const float ArrowTravel = 360f;

    /// <summary>1 for levels 1 to 24, then 1.5 more for every further 25 levels.</summary>
    public static float LevelMultiplier(int levelTotal) => 1f + 1.5f * (levelTotal / 25);

    /// <summary>The first level and every eighth after it pay twice the previous reward on top.</summary>
    public static bool IsBossBonus(int levelTotal) => (levelTotal - 1) % 8 == 0;

    /// <summary>The dialog's base amount from the money the battle earned, computed in single precision and truncated.</summary>
    public static long BaseAmount(long battleMoney, int levelTotal, float previousMoneyEarned)
    {
        if (IsBossBonus(levelTotal)) battleMoney = MoneyMath.Add(battleMoney, MoneyMath.FromSingle(2f * previousMoneyEarned));
        return MoneyMath.FromSingle(LevelMultiplier(levelTotal) * battleMoney);
    }

    /// <summary>The multiplier under the arrow, and the mark that pulses; the two end stretches change nothing (null).</summary>
    public static (int? Multiplier, MultiplierMark Mark) Zone(float arrowX) => arrowX switch
    {
        <= -280f or >= 280f => (null, MultiplierMark.None),
        <= -185f => (3, MultiplierMark.LeftX3),
        <= -90f => (4, MultiplierMark.LeftX4),
        < 90f => (5, MultiplierMark.X5),
        < 185f => (4, MultiplierMark.RightX4),
        _ => (3, MultiplierMark.RightX3),
    };

    /// <summary>Coins that fly for a payout: 10 for the base amount, up to 50 for five times it, never more than the payout.</summary>
    public static long CoinCount(long total, long baseAmount)
    {
        if (baseAmount == 0) return 0;
        var coins = (long)(10f + 40f * (total - baseAmount) / (5f * baseAmount - baseAmount));
        return Math.Min(total, coins);
    }
}
