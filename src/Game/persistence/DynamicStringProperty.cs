/*
 * Keeps one text per index of type K, looking up the running store on every access and holding no
 * text itself.
 */
namespace Brimel.PersistenceStorage;

/// <summary>Per-index texts, encoded as <see cref="StringProperty"/>.</summary>
public sealed class DynamicStringProperty<K> : DynamicProperty<K, string>
{
    public DynamicStringProperty(string propertyName, string defaultValue)
        : base(propertyName, defaultValue)
    {
    }

    public override string Get(K variable) => CurrentStore.Get().GetString(KeyFor(variable), defaultValue);

    /// <summary>
    /// Must build its key with the same KeyFor as Get, or the text could not be read back.
    /// </summary>
    public override void Set(K variable, string val) => CurrentStore.Get().SetString(KeyFor(variable), val);
}
