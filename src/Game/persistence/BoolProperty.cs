namespace Brimel.PersistenceStorage;

/// <summary>Stored as the integer 1 or 0; any stored integer but 1 reads false.</summary>
public sealed class BoolProperty : Property<bool>
{
    public BoolProperty(string propertyName, bool defaultValue)
        : base(propertyName, defaultValue)
    {
    }

    public override bool Get() => StoredValue.ReadBool(propertyName, defaultValue);

    public override void Set(bool val) => StoredValue.WriteBool(propertyName, val);
}
