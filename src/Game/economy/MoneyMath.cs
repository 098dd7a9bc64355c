namespace MergeArena.Game;

/// <summary>
/// Money arithmetic that never wraps: sums and products of amounts stop at the largest 64-bit amount,
/// and an amount computed in single precision becomes a whole amount from 0 up to that largest one.
/// A reward that compounds (the boss bonus on a level lost again and again) therefore tops out
/// instead of turning into a debt.
/// </summary>
public static class MoneyMath
{
    // The smallest float above long.MaxValue's range: 2^63.
    private const float Beyond = 9.223372E18f;

    public static long Add(long a, long b)
    {
        var sum = unchecked(a + b);
        // Both operands on one side and the sum on the other: the sum went round.
        if (((a ^ sum) & (b ^ sum)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }

    public static long Multiply(long amount, long factor)
    {
        var high = Math.BigMul(amount, factor, out var low);
        if ((high == 0 && low >= 0) || (high == -1 && low < 0)) return low;
        return (amount < 0) == (factor < 0) ? long.MaxValue : long.MinValue;
    }

    /// <summary>Truncated toward zero; below 0 and NaN give 0.</summary>
    public static long FromSingle(float amount) =>
        amount >= Beyond ? long.MaxValue
        : amount > 0f ? (long)amount
        : 0;
}
