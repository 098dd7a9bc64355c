using MergeArena.Game;

namespace Brimel.PersistenceStorage;

/// <summary>
/// A date-time stored as the decimal text of its 64-bit form. Local times convert through the
/// device's time zone (<see cref="DeviceClock.Zone"/>) at every access. A text that is absent,
/// damaged or does not decode reads the default; the zero-tick default stands for never.
/// </summary>
public sealed class DateTimeProperty : Property<DateTime>
{
    public DateTimeProperty(string propertyName, DateTime defaultValue)
        : base(propertyName, defaultValue)
    {
    }

    public override DateTime Get() => TryDecodeStored(out var value) ? value : defaultValue;

    /// <summary>The key holds a text that is no date-time (it reads as the default), as opposed to being absent.</summary>
    public bool IsDamaged => CurrentStore.Get().HasKey(propertyName) && !TryDecodeStored(out _);

    // Every date-time has a 64-bit form (62 bits hold any tick count, shifted by any offset), so a write cannot fail.
    public override void Set(DateTime val) => StoredValue.WriteLong(propertyName, DateTimeBinary.Encode(val, DeviceClock.Zone));

    private bool TryDecodeStored(out DateTime value)
    {
        value = default;
        return StoredValue.TryParseLong(CurrentStore.Get().GetString(propertyName), out var data)
            && DateTimeBinary.TryDecode(data, DeviceClock.Zone, out value);
    }
}
