namespace Brimel.PersistenceStorage;

/// <summary>
/// The 64-bit form a date-time is stored in: bits 0–61 the ticks, bits 62–63 the kind. A local time
/// is stored as its UTC instant with bit 63 set (2^62 added when that count is negative), so it comes
/// back as the same instant after the device's time zone changed.
/// </summary>
internal static class DateTimeBinary
{
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;
    private const long TicksCeiling = 0x4000_0000_0000_0000;
    private const long UtcBit = 0x4000_0000_0000_0000;
    private const long LocalBit = unchecked((long)0x8000_0000_0000_0000);

    public static long Encode(DateTime value, TimeZoneInfo zone)
    {
        switch (value.Kind)
        {
            case DateTimeKind.Utc:
                return value.Ticks | UtcBit;
            case DateTimeKind.Local:
                var wall = DateTime.SpecifyKind(value, DateTimeKind.Unspecified);
                var utcTicks = value.Ticks - zone.GetUtcOffset(wall).Ticks;
                if (utcTicks < 0) utcTicks += TicksCeiling;
                return utcTicks | LocalBit;
            default:
                return value.Ticks;
        }
    }

    public static bool TryDecode(long data, TimeZoneInfo zone, out DateTime value)
    {
        value = default;
        var ticks = data & TicksMask;
        if ((data & LocalBit) == 0)
        {
            if (ticks > DateTime.MaxValue.Ticks) return false;
            value = new DateTime(ticks, (data & UtcBit) != 0 ? DateTimeKind.Utc : DateTimeKind.Unspecified);
            return true;
        }

        // A negative UTC count was stored with 2^62 added; no real count comes within a day of 2^62.
        if (ticks > TicksCeiling - TimeSpan.TicksPerDay) ticks -= TicksCeiling;
        var lookup = new DateTime(Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
        var localTicks = ticks + zone.GetUtcOffset(lookup).Ticks;
        if (localTicks < 0 || localTicks > DateTime.MaxValue.Ticks) return false;
        value = new DateTime(localTicks, DateTimeKind.Local);
        return true;
    }
}
