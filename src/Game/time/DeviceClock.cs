namespace MergeArena.Game;

/// <summary>
/// The device's wall clock and time zone: the source of "now" for every time rule and of the UTC
/// offset that stored local times are converted with. Tests replace both; a new host restores the machine's.
/// </summary>
public static class DeviceClock
{
    static DeviceClock()
    {
        Reset();
        StaticState.Register(Reset);
    }

    public static TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    /// <summary>The current instant in UTC.</summary>
    public static Func<DateTime> UtcNow { get; set; } = () => DateTime.UtcNow;

    /// <summary>The current local date and time in <see cref="Zone"/>, of kind local.</summary>
    public static DateTime Now() => ToLocal(UtcNow());

    /// <summary>An instant in <see cref="Zone"/>'s local time, of kind local.</summary>
    public static DateTime ToLocal(DateTime utc)
    {
        var instant = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        return DateTime.SpecifyKind(instant + Zone.GetUtcOffset(instant), DateTimeKind.Local);
    }

    private static void Reset()
    {
        Zone = TimeZoneInfo.Local;
        UtcNow = () => DateTime.UtcNow;
    }
}
