namespace Brimel.PersistenceStorage;

public sealed class IntProperty : Property<int>
{
    public IntProperty(string propertyName, int defaultValue)
        : base(propertyName, defaultValue)
    {
    }

    public override int Get() => CurrentStore.Get().GetInt(propertyName, defaultValue);

    public override void Set(int val) => CurrentStore.Get().SetInt(propertyName, val);

    /// <summary>Adds <paramref name="val"/>; a negative amount subtracts, with no clamping.</summary>
    public void Increase(int val) => Set(Get() + val);
}
