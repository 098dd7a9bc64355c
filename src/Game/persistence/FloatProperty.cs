/*
 * Reads and writes one float under a single key, fetching the current store anew on each access.
 */
namespace Brimel.PersistenceStorage;

public sealed class FloatProperty : Property<float>
{
    public FloatProperty(string propertyName, float defaultValue)
        : base(propertyName, defaultValue)
    {
    }

    public override float Get() => CurrentStore.Get().GetFloat(propertyName, defaultValue);

    public override void Set(float val) => CurrentStore.Get().SetFloat(propertyName, val);
}
