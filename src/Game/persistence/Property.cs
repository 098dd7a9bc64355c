namespace Brimel.PersistenceStorage;

/// <summary>A typed value bound to one store key. It holds no copy: every access goes to the store.</summary>
public abstract class Property<T>
{
    /// <summary>The store key.</summary>
    public readonly string propertyName;

    /// <summary>What a read yields while the key is absent.</summary>
    public readonly T defaultValue;

    protected Property(string propertyName, T defaultValue)
    {
        this.propertyName = propertyName;
        this.defaultValue = defaultValue;
    }

    public T Value
    {
        get => Get();
        set => Set(value);
    }

    public abstract T Get();

    public abstract void Set(T val);
}
