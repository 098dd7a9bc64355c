/*
 * Checks that money arithmetic saturates: sums and products that leave the range of a long stop at
 * its nearest end instead of wrapping to the other sign.
 */
namespace MergeArena.Game.Tests.Screens;

public sealed class MoneyMathTests
{
    [Theory]
    [InlineData(long.MaxValue, 1, long.MaxValue)]
    [InlineData(long.MaxValue - 5, 5, long.MaxValue)]
    [InlineData(long.MinValue, -1, long.MinValue)]
    [InlineData(40, -60, -20)]
    public void Sums_stop_at_the_ends_of_the_range(long a, long b, long sum) => Assert.Equal(sum, MoneyMath.Add(a, b));

    /// <summary>
    /// The first two rows pass the range by just 2: a third of the maximum plus 1, times 3, is 2
    /// above it. An unchecked product would wrap there.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue / 3 + 1, 3, long.MaxValue)]
    [InlineData(-(long.MaxValue / 2) - 2, 2, long.MinValue)]
    [InlineData(1_000_000_000_000, 5, 5_000_000_000_000)]
    [InlineData(-7, 5, -35)]
    public void Products_stop_at_the_ends_of_the_range(long amount, long factor, long product) =>
        Assert.Equal(product, MoneyMath.Multiply(amount, factor));

    /// <summary>
    /// 9.223372E18f rounds to 2^63, one more than a long can hold, so it must be caught before the
    /// cast. Negative amounts and NaN become 0, and fractions are cut off.
    /// </summary>
    [Theory]
    [InlineData(1e30f, long.MaxValue)]
    [InlineData(9.223372E18f, long.MaxValue)]
    [InlineData(-3e20f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(12.9f, 12)]
    public void Single_precision_amounts_become_whole_amounts_from_0_to_the_largest(float amount, long whole) =>
        Assert.Equal(whole, MoneyMath.FromSingle(amount));
}
