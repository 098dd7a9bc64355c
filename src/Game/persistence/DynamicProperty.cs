using System.Globalization;

namespace Brimel.PersistenceStorage;

/// <summary>
/// A family of typed values under one key prefix, addressed by an index: the key is the prefix
/// followed directly by the index's invariant text ("SkinUnlockedHelmet" and 3 give "SkinUnlockedHelmet3").
/// </summary>
public abstract class DynamicProperty<K, T>
{
    /// <summary>The key prefix.</summary>
    public readonly string propertyName;

    /// <summary>What a read yields while the derived key is absent.</summary>
    public readonly T defaultValue;

    // A null index never reaches the cache: it is the prefix alone.
#pragma warning disable CS8714
    private readonly Dictionary<K, string> _keys = new();
#pragma warning restore CS8714

    protected DynamicProperty(string propertyName, T defaultValue)
    {
        this.propertyName = propertyName;
        this.defaultValue = defaultValue;
    }

    public T this[K key]
    {
        get => Get(key);
        set => Set(key, value);
    }

    public abstract T Get(K variable);

    public abstract void Set(K variable, T val);

    /// <summary>The store key of one index; a null index gives the prefix alone. Each key is built once.</summary>
    public string KeyFor(K variable)
    {
        if (variable is null) return propertyName;
        if (_keys.TryGetValue(variable, out var key)) return key;
        key = string.Create(CultureInfo.InvariantCulture, $"{propertyName}{variable}");
        _keys[variable] = key;
        return key;
    }
}
