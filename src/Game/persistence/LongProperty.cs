namespace Brimel.PersistenceStorage;

/// <summary>
/// Stored as decimal text, since the store's integers are 32-bit. A damaged text (anything but a
/// decimal integer) reads the default rather than failing.
/// </summary>
public sealed class LongProperty : Property<long>
{
    public LongProperty(string propertyName, long defaultValue)
        : base(propertyName, defaultValue)
    {
    }

    public override long Get() => StoredValue.ReadLong(propertyName, defaultValue);

    public override void Set(long val) => StoredValue.WriteLong(propertyName, val);

    /// <summary>Adds <paramref name="val"/>; a negative amount subtracts, with no clamping.</summary>
    public void Increase(long val) => Set(Get() + val);
}
