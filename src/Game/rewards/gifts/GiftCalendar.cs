using System.Globalization;

namespace MergeArena.Game;

/// <summary>What the everyday-gift calendar offers now.</summary>
public enum GiftClaim
{
    /// <summary>Every gift is claimed.</summary>
    None = 0,

    /// <summary>Today's gift, free.</summary>
    Free = 1,

    /// <summary>The next gift ahead of its day, for a video.</summary>
    Video = 2,
}

/// <summary>
/// The everyday-gift calendar's day rule. A day counts once, when the calendar is opened on it, and
/// days are told apart by their day of the month. One gift is free per counted day: the free claim
/// waits while the counted days are one more than the gifts claimed. A date before the last counted
/// one means the clock went back: that opening counts no day (so moving the clock back pays nothing),
/// and the calendar takes the earlier date as its last, so it never stays shut until the clock
/// catches up again.
/// </summary>
public static class GiftCalendar
{
    public const int GIFT_COUNT = 25;

    /// <summary>The gifts claimed so far, 0 to 25 (a stored count outside is brought back when the main scene is built).</summary>
    public static int Unlocked => Storage.EveryDayGift_UnlockedGifts.Value;

    /// <summary>The days counted so far.</summary>
    public static int DayNumber => Storage.EveryDayGift_DayNumber.Value;

    public static GiftClaim Offer(int dayNumber, int unlocked) =>
        unlocked >= GIFT_COUNT ? GiftClaim.None : dayNumber == unlocked + 1 ? GiftClaim.Free : GiftClaim.Video;

    /// <summary>What the calendar offers once opened now, without counting the day.</summary>
    public static GiftClaim OfferOnOpening(DateTime now) =>
        Offer(DayNumber + (ClockWentBack(now) || now.Day == Storage.EveryDayGift_PreviousDayClaimed.Value ? 0 : 1), Unlocked);

    /// <summary>The calendar is opened: today counts if it is a new day.</summary>
    public static void CountOpening(DateTime now)
    {
        if (Storage.EveryDayGift_PreviousDayDate.IsDamaged)
            Logs.W("The stored date of the last everyday gift day is damaged; the day of the month alone decides.");

        if (ClockWentBack(now))
        {
            Logs.W($"The everyday gift last counted a day on {Date(Storage.EveryDayGift_PreviousDayDate.Value)}, after today ({Date(now)}): the clock went back, so today counts no day.");
            Storage.EveryDayGift_PreviousDayDate.Value = now;
            return;
        }

        if (now.Day == Storage.EveryDayGift_PreviousDayClaimed.Value) return;
        Storage.EveryDayGift_PreviousDayClaimed.Value = now.Day;
        Storage.EveryDayGift_DayNumber.Increase(1);
        Storage.EveryDayGift_PreviousDayDate.Value = now;
    }

    private static bool ClockWentBack(DateTime now)
    {
        var last = Storage.EveryDayGift_PreviousDayDate.Value;
        return last != default && now.Date < last.Date;
    }

    private static string Date(DateTime time) => time.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
