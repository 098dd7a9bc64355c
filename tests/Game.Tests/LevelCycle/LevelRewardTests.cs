/*
 * Pins the arithmetic of the level reward in LevelReward: the level multiplier, the base amount,
 * the arrow's zones and the number of coins that fly. The methods are static and get their inputs
 * as arguments, so no scene is built. The rows sit on both sides of each limit, which makes a
 * shifted boundary fail.
 */
namespace MergeArena.Game.Tests.LevelCycle;

public sealed class LevelRewardTests
{
    /// <summary>
    /// The multiplier is 1 plus 1.5 for each full 25 levels: 49 holds one step and gives 2.5, 75
    /// holds three and gives 5.5.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(24, 1f)]
    [InlineData(25, 2.5f)]
    [InlineData(49, 2.5f)]
    [InlineData(50, 4f)]
    [InlineData(75, 5.5f)]
    public void The_level_multiplier_rises_every_25_levels(int level, float m) => Assert.Equal(m, LevelReward.LevelMultiplier(level));

    /// <summary>
    /// The bonus is twice the previous reward and the fraction is cut: 100 + 2 × 40.7 = 181.4 pays
    /// 181.
    /// </summary>
    [Theory]
    [InlineData(100, 2, 0f, 100)]
    [InlineData(100, 1, 50f, 200)]
    [InlineData(100, 9, 40.7f, 181)]
    [InlineData(100, 25, 0f, 250)]
    [InlineData(333, 50, 0f, 1332)]
    [InlineData(0, 3, 500f, 0)]
    public void The_base_amount_adds_the_boss_bonus_then_the_level_multiplier(long battle, int level, float previous, long expected) =>
        Assert.Equal(expected, LevelReward.BaseAmount(battle, level, previous));

    /// <summary>
    /// The zones mirror each other, and a boundary belongs to the lower multiplier: at 90 on either
    /// side it is already 4, at 185 it is 3, and from 280 on there is none.
    /// </summary>
    [Theory]
    [InlineData(-360f, null, MultiplierMark.None)]
    [InlineData(-280f, null, MultiplierMark.None)]
    [InlineData(-279f, 3, MultiplierMark.LeftX3)]
    [InlineData(-185f, 3, MultiplierMark.LeftX3)]
    [InlineData(-184f, 4, MultiplierMark.LeftX4)]
    [InlineData(-90f, 4, MultiplierMark.LeftX4)]
    [InlineData(-89f, 5, MultiplierMark.X5)]
    [InlineData(0f, 5, MultiplierMark.X5)]
    [InlineData(89.9f, 5, MultiplierMark.X5)]
    [InlineData(90f, 4, MultiplierMark.RightX4)]
    [InlineData(185f, 3, MultiplierMark.RightX3)]
    [InlineData(279.9f, 3, MultiplierMark.RightX3)]
    [InlineData(280f, null, MultiplierMark.None)]
    public void The_arrow_zones_give_3_4_5_4_3_and_leave_the_ends_alone(float x, int? multiplier, MultiplierMark mark) =>
        Assert.Equal((multiplier, mark), LevelReward.Zone(x));

    /// <summary>
    /// Ten coins per multiple, capped by the total: 5 over 5 would give 10 but pays 5. A base of
    /// zero must give zero coins.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 10)]
    [InlineData(300, 100, 30)]
    [InlineData(400, 100, 40)]
    [InlineData(500, 100, 50)]
    [InlineData(5, 5, 5)]
    [InlineData(0, 0, 0)]
    public void Coins_fly_from_10_for_no_multiplier_to_50_for_five_times_never_more_than_paid(long total, long baseAmount, long coins) =>
        Assert.Equal(coins, LevelReward.CoinCount(total, baseAmount));
}
