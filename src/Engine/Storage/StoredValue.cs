namespace MergeArena.Engine;

/// <summary>The kind a value was written as; its number is what the save file keeps.</summary>
internal enum StoredKind
{
    Int = 0,
    Float = 1,
    Text = 2,
}

/// <summary>One setting: its kind and the value of that kind.</summary>
// A record, so a store comparing a write with what it holds compares field by field; a plain struct
// holding a string is compared through reflection, and a level load writes the board's slots again.
internal readonly record struct StoredValue
{
    private StoredValue(StoredKind kind, int intValue, float floatValue, string? text)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        Text = text;
    }

    public StoredKind Kind { get; }

    public int Int { get; }

    public float Float { get; }

    public string? Text { get; }

    public static StoredValue Of(int value) => new(StoredKind.Int, value, 0f, null);

    public static StoredValue Of(float value) => new(StoredKind.Float, 0, value, null);

    public static StoredValue Of(string value) => new(StoredKind.Text, 0, 0f, value);
}
