/*
 * Checks the text DateTimeProperty writes to the store and the time it reads back. The text is one
 * signed 64-bit number, with the ticks in the low bits and the kind in the top two. A local time
 * is converted to UTC on writing and to the zone then in force on reading, so the tests switch
 * DeviceClock.Zone between the two. Text that cannot be decoded gives the property's default.
 */
using System.Globalization;
using Brimel.PersistenceStorage;

namespace MergeArena.Game.Tests.persistence;

public sealed class DateTimePropertyTests
{
    /// <summary>
    /// The sign bit marks a local time, which is why such a value is stored as a negative number.
    /// </summary>
    private const long LocalBit = unchecked((long)0x8000_0000_0000_0000);
    /// <summary>
    /// Marks a UTC time. An unspecified time has neither bit and is stored as its bare ticks.
    /// </summary>
    private const long UtcBit = 0x4000_0000_0000_0000;

    // Central-European-like: +1 h, +2 h from the last Sunday of March to the last Sunday of October.
    private static readonly TimeZoneInfo Berlinish = TimeZoneInfo.CreateCustomTimeZone(
        "Test/Berlinish", TimeSpan.FromHours(1), "Berlinish", "Berlinish", "Berlinish summer",
        new[]
        {
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        });

    /// <summary>
    /// Its offset differs from Berlinish all year, so a value written in one zone and read in the
    /// other shows whether the instant or the clock reading was kept.
    /// </summary>
    private static readonly TimeZoneInfo MinusFive = TimeZoneInfo.CreateCustomTimeZone("Test/MinusFive", TimeSpan.FromHours(-5), "MinusFive", "MinusFive");

    /// <summary>
    /// Zero ticks with kind Unspecified, so it is stored as plain "0".
    /// </summary>
    private static readonly DateTime Never = default;

    [Fact]
    public void An_empty_store_reads_the_zero_tick_default()
    {
        using var game = TestGame.Start();
        var time = new DateTimeProperty("NextGiftUnlockTime", Never);
        Assert.Equal(0, time.Value.Ticks);
        Assert.Equal(DateTimeKind.Unspecified, time.Value.Kind);
    }

    [Theory]
    [InlineData(7, 12, 10)] // summer: +2 h in force
    [InlineData(1, 12, 11)] // winter: +1 h in force
    public void A_local_time_is_stored_as_its_utc_instant_and_comes_back_as_that_instant_in_a_new_zone(int month, int localHour, int utcHour)
    {
        using var game = TestGame.Start();
        DeviceClock.Zone = Berlinish;
        var time = new DateTimeProperty("PreviousAppCameBackTime", Never);
        var utc = new DateTime(2026, month, 15, utcHour, 30, 0, DateTimeKind.Utc);

        time.Value = new DateTime(2026, month, 15, localHour, 30, 0, DateTimeKind.Local);

        var stored = game.Store.GetString("PreviousAppCameBackTime");
        Assert.StartsWith("-", stored);
        Assert.Equal(utc.Ticks | LocalBit, long.Parse(stored, CultureInfo.InvariantCulture));

        // The same property object is read after the zone changes, so the conversion has to happen
        // on each read. In the summer case 12:30 is stored as 10:30 UTC and comes back as 05:30.
        DeviceClock.Zone = MinusFive;
        var read = time.Value;
        Assert.Equal(DateTimeKind.Local, read.Kind);
        Assert.Equal(utc.AddHours(-5).Ticks, read.Ticks);
    }

    [Fact]
    public void A_local_time_whose_utc_count_is_negative_wraps_and_still_round_trips()
    {
        using var game = TestGame.Start();
        DeviceClock.Zone = Berlinish;
        // The default differs from the value under test, so falling back to it cannot pass for a
        // round trip.
        var time = new DateTimeProperty("t", new DateTime(2000, 1, 1));
        // This is 00:30 on the first day of year 1. At +1 h its UTC instant lies 30 minutes before
        // tick zero, a count of -18,000,000,000, which no DateTime can hold, yet it must be stored
        // with the local bit and read back unchanged.
        var earliest = new DateTime(30 * TimeSpan.TicksPerMinute, DateTimeKind.Local);

        time.Value = earliest;

        var stored = long.Parse(game.Store.GetString("t"), CultureInfo.InvariantCulture);
        Assert.True(stored < 0);
        Assert.Equal(earliest, time.Value);
    }

    [Theory]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Unspecified)]
    public void Utc_and_unspecified_times_keep_their_ticks_and_kind(DateTimeKind kind)
    {
        using var game = TestGame.Start();
        DeviceClock.Zone = Berlinish;
        var time = new DateTimeProperty("t", Never);
        var value = new DateTime(2026, 7, 15, 12, 0, 0, kind);

        time.Value = value;
        // These kinds are not converted, so changing the zone between writing and reading must
        // make no difference.
        DeviceClock.Zone = MinusFive;

        var expected = kind == DateTimeKind.Utc ? value.Ticks | UtcBit : value.Ticks;
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), game.Store.GetString("t"));
        Assert.Equal(value, time.Value);
        // Kind needs its own check, because DateTime equality compares ticks only.
        Assert.Equal(kind, time.Value.Kind);
    }

    [Theory]
    [InlineData("not a time")]
    [InlineData("3155378976000000000")] // one tick past the last valid date
    [InlineData("-5764607523034234880")] // local, 2^62 − 2^60 UTC ticks: far beyond the last valid date
    public void A_text_that_does_not_decode_reads_the_default(string stored)
    {
        using var game = TestGame.Start();
        game.Store.SetString("t", stored);
        // A fallback other than zero ticks shows that the property's own default is returned and
        // not an empty DateTime.
        var fallback = new DateTime(2000, 1, 1);
        Assert.Equal(fallback, new DateTimeProperty("t", fallback).Value);
    }

    [Fact]
    public void The_never_default_round_trips_as_zero()
    {
        using var game = TestGame.Start();
        // With the year 2000 as default, reading Never back proves that a stored "0" counts as a
        // value and not as a missing one.
        var time = new DateTimeProperty("t", new DateTime(2000, 1, 1));
        time.Value = Never;
        Assert.Equal("0", game.Store.GetString("t"));
        Assert.Equal(Never, time.Value);
    }
}
