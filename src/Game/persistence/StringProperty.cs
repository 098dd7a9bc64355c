/*
 * Passes one text to and from the store as it is, with no parsing step such as LongProperty needs.
 */
namespace Brimel.PersistenceStorage;

public sealed class StringProperty : Property<string>
{
    public StringProperty(string propertyName, string defaultValue)
        : base(propertyName, defaultValue)
    {
    }

    public override string Get() => CurrentStore.Get().GetString(propertyName, defaultValue);

    public override void Set(string val) => CurrentStore.Get().SetString(propertyName, val);
}
