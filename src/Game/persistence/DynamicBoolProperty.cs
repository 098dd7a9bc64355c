/*
 * Turns an index into its store key with KeyFor, then leaves the encoding to StoredValue, so index
 * 3 has its own flag under the prefix plus "3".
 */
namespace Brimel.PersistenceStorage;

/// <summary>Per-index flags, encoded as <see cref="BoolProperty"/>.</summary>
public sealed class DynamicBoolProperty<K> : DynamicProperty<K, bool>
{
    public DynamicBoolProperty(string propertyName, bool defaultValue)
        : base(propertyName, defaultValue)
    {
    }

    public override bool Get(K variable) => StoredValue.ReadBool(KeyFor(variable), defaultValue);

    public override void Set(K variable, bool val) => StoredValue.WriteBool(KeyFor(variable), val);
}
