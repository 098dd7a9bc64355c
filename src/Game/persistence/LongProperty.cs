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

    // The store hands back the same text until the key is written again: that text is parsed once.
    private string? _parsedText;
    private long _parsedValue;

    public override long Get()
    {
        var text = CurrentStore.Get().GetString(propertyName);
        if (ReferenceEquals(text, _parsedText)) return _parsedValue;
        _parsedValue = StoredValue.TryParseLong(text, out var value) ? value : defaultValue;
        _parsedText = text;
        return _parsedValue;
    }

    public override void Set(long val) => StoredValue.WriteLong(propertyName, val);

    /// <summary>Adds <paramref name="val"/>; a negative amount subtracts, with no clamping.</summary>
    public void Increase(long val) => Set(Get() + val);
}
