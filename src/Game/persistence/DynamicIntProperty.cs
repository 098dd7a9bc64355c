namespace Brimel.PersistenceStorage;

/// <summary>Per-index integers, encoded as <see cref="IntProperty"/>.</summary>
public sealed class DynamicIntProperty<K> : DynamicProperty<K, int>
{
    public DynamicIntProperty(string propertyName, int defaultValue)
        : base(propertyName, defaultValue)
    {
    }

    public override int Get(K variable) => CurrentStore.Get().GetInt(KeyFor(variable), defaultValue);

    public override void Set(K variable, int val) => CurrentStore.Get().SetInt(KeyFor(variable), val);

    /// <summary>Adds <paramref name="val"/> to one index; a negative amount subtracts.</summary>
    public void Increase(K variable, int val) => Set(variable, Get(variable) + val);
}
