/*
 * Pins the number, angle, geometry and list helpers of MathUtils, and the MoneyCounter routine
 * that writes a running amount into a label. The pure helpers are checked by tables of input and
 * expected output, which double as their specification at the edges. Tests that draw random points
 * or numbers, or need a label, start a game or host first and dispose of it at the end.
 */
using MergeArena.Engine;

namespace MergeArena.Game.Tests.Screens;

public sealed class MathUtilsTests
{
    /// <summary>
    /// Amounts are written in full below 10,000, in thousands up to 9,999,999 and in millions from
    /// there. The rest is cut off, not rounded, so 99,999 gives 99K. Negative amounts keep all
    /// their digits however large: -20,000 does not become -20K.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(950L, "950")]
    [InlineData(9_999L, "9,999")]
    [InlineData(10_000L, "10K")]
    [InlineData(12_345L, "12K")]
    [InlineData(99_999L, "99K")]
    [InlineData(100_000L, "100K")]
    [InlineData(123_456L, "123K")]
    [InlineData(9_999_999L, "9,999K")]
    [InlineData(10_000_000L, "10M")]
    [InlineData(99_999_999L, "99M")]
    [InlineData(100_000_000L, "100M")]
    [InlineData(1_234_567_890L, "1,234M")]
    [InlineData(-1_500L, "-1,500")]
    [InlineData(-20_000L, "-20,000")]
    public void FormatNumber_gives_the_short_money_text(long value, string expected)
    {
        Assert.Equal(expected, MathUtils.FormatNumber(value));
        // The range check keeps the cast from wrapping. The largest row, 1,234,567,890, still fits
        // an int, so all rows are tried with both argument types.
        if (value is >= int.MinValue and <= int.MaxValue) Assert.Equal(expected, MathUtils.FormatNumber((int)value));
    }

    [Fact]
    public void GetStringNumber_serves_the_table_below_1000_and_converts_above()
    {
        // Same compares references: 999 must return the table's own string, not an equal new one.
        // 1000 and -1 lie outside the table and are converted.
        Assert.Same(MathUtils.STRING_NUMBERS[999], MathUtils.GetStringNumber(999));
        Assert.Equal("1000", MathUtils.GetStringNumber(1000));
        Assert.Equal("-1", MathUtils.GetStringNumber(-1));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(4, "IV")]
    [InlineData(9, "IX")]
    [InlineData(14, "XIV")]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(3999, "MMMCMXCIX")]
    public void ToRoman_writes_subtractive_numerals(int number, string expected) => Assert.Equal(expected, MathUtils.ToRoman(number));

    [Theory]
    [InlineData(4000)]
    [InlineData(-1)]
    public void ToRoman_refuses_numbers_out_of_range(int number)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => MathUtils.ToRoman(number));
        // Only the start is compared, since .NET can append the parameter name to the message of
        // this exception. The wording must match letter for letter.
        Assert.StartsWith("insert value betwheen 1 and 3999", e.Message);
    }

    /// <summary>
    /// C#'s % keeps the sign of the left operand: -6 % 5 is -1, and adding 5 gives 4. The row -5
    /// guards the exact multiple, where adding 5 without a second reduction would give 5.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(-5, 5, 0)]
    [InlineData(-6, 5, 4)]
    [InlineData(7, 5, 2)]
    [InlineData(0, 3, 0)]
    public void Mod_is_never_negative(int x, int m, int expected) => Assert.Equal(expected, MathUtils.Mod(x, m));

    /// <summary>
    /// An angle outside the limits is first moved by 360 towards them, then set to the limit that
    /// is nearer round the circle. For 200 this gives -160, which is 100 from -60 but 140 from 60,
    /// so -60 wins.
    /// </summary>
    [Theory]
    [InlineData(30f, -60f, 60f, 30f)]     // inside
    [InlineData(350f, -60f, 60f, -10f)]   // one turn lower fits
    [InlineData(300f, -60f, 60f, -60f)]   // shifted to -60, on the limit
    [InlineData(200f, -60f, 60f, -60f)]   // still outside: -160 is nearer -60 than 60 round the circle
    [InlineData(170f, -60f, 60f, 60f)]    // -190 = 170: nearer 60
    [InlineData(-70f, -60f, 60f, -60f)]
    [InlineData(-90f, 10f, 80f, 10f)]     // one turn higher is 270: nearer 10 (−80 away) than 80 (−190)
    [InlineData(-300f, 10f, 80f, 60f)]    // +360 fits
    [InlineData(100f, 0f, 80f, 80f)]      // limits from 0: no shift, plain clamp
    [InlineData(0f, -180f, 180f, 0f)]
    public void ClampAngle_shifts_by_a_turn_before_clamping(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, MathUtils.ClampAngle(angle, min, max), 3);

    [Fact]
    public void ClampAngle_picks_max_on_a_tie()
    {
        // -180 lies 120 from both -60 and 60.
        Assert.Equal(60f, MathUtils.ClampAngle(180f, -60f, 60f), 3);
    }

    [Fact]
    public void Map_PosAtCircle_and_the_unix_time()
    {
        Assert.Equal(29f, MathUtils.Map(100, 10, 100, 10, 29), 3);
        // 30 lies 20/90 of the way from 10 to 100, and 10 + 19 × 20/90 is 14.2; the cast drops the
        // fraction. The next line shows that input outside the source range is carried on, not
        // clamped.
        Assert.Equal(14f, (int)MathUtils.Map(30, 10, 100, 10, 29));
        Assert.Equal(-5f, MathUtils.Map(-5, 0, 10, 0, 10), 3);
        // The angle is in degrees, with cosine for X and sine for Y: at 90 a radius of 2 moves (1,
        // 2) to (1, 4). Swapping the two would give (3, 2).
        var p = MathUtils.PosAtCircle(new System.Numerics.Vector2(1, 2), 2, 90);
        Assert.Equal(1f, p.X, 3);
        Assert.Equal(4f, p.Y, 3);
        Assert.Equal(86_400d, MathUtils.DateTimeToUnixTimestamp(new DateTime(1970, 1, 2)));
    }

    [Fact]
    public void RandomNavSphere_lands_on_walkable_ground_near_the_origin()
    {
        using var game = TestGame.Start();
        NavMesh.SetWalkableArea(new WalkableRect(-1f, -1f, 1f, 1f));
        // A radius of 2 reaches well beyond the walkable square, so repeated draws make it likely
        // that some points have to be brought back onto it.
        for (var i = 0; i < 20; i++)
        {
            var p = MathUtils.RandomNavSphere(new System.Numerics.Vector3(0.5f, 0, 0), 2f, NavMesh.AllAreas);
            Assert.InRange(p.X, -1f, 1f);
            Assert.InRange(p.Z, -1f, 1f);
            Assert.Equal(0f, p.Y);
        }

        // Nothing walkable that near: the drawn point stays, rather than the world's origin.
        var far = MathUtils.RandomNavSphere(new System.Numerics.Vector3(50f, 0, 0), 2f, NavMesh.AllAreas);
        Assert.True(System.Numerics.Vector3.Distance(far, new System.Numerics.Vector3(50f, 0, 0)) <= 2f);
    }

    [Fact]
    public void Shuffle_keeps_every_element()
    {
        // The fixed seed makes the order repeatable. With a free one, the last check could fail by
        // chance, as one of the 40,320 orders of eight items is the starting one.
        using var host = new GameHost(new HostOptions { Seed = 3 });
        var list = new List<int> { 1, 2, 3, 4, 5, 6, 7, 8 };
        MathUtils.Shuffle(list);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, list.Order());
        Assert.NotEqual(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, list);
    }
}

public sealed class MoneyCounterTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_counter_without_duration_shows_the_end_amount_on_its_first_step(float duration)
    {
        using var game = TestGame.Start();
        var label = UiNode.Create("Label").AddComponent<Text>();
        var routine = MathUtils.MoneyCounter(100, 25_000, label, duration, "+");
        // The routine is an iterator, so nothing runs until MoveNext. It is driven by hand to show
        // that one call writes the final text and ends, with no division by a zero duration
        // showing up in the label.
        Assert.False(routine.MoveNext());
        Assert.Equal("+25K", label.Value);
    }

    [Fact]
    public void A_counter_counts_a_frame_at_a_time_and_ends_exactly()
    {
        using var game = TestGame.Start();
        var label = UiNode.Create("Label").AddComponent<Text>();
        var seen = new List<string>();
        label.StartRoutine(MathUtils.MoneyCounter(0, 1_000, label, 0.5f, ""));
        for (var i = 0; i < 40; i++)
        {
            // The text is read before the step, so entry 0 is the label right after the start and
            // entry 15 comes after 15 frames, a quarter of a second and half of the duration.
            seen.Add(label.Value);
            game.Step();
        }

        Assert.Equal("0", seen[0]);
        Assert.Equal("500", seen[15]);
        Assert.Equal("1,000", seen[^1]);
        // Amounts up to 1,000 are never shortened with a K, so removing the commas is enough to
        // parse them. Equality with the sorted list means that the count never runs backwards.
        var amounts = seen.Select(v => int.Parse(v.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(amounts.Order(), amounts);
    }
}
