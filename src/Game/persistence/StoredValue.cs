using System.Globalization;

namespace Brimel.PersistenceStorage;

/// <summary>The encodings shared by the single-key and the per-index properties.</summary>
internal static class StoredValue
{
    /// <summary>Flags are integers; only 1 reads as true.</summary>
    public static bool ReadBool(string key, bool defaultValue) => CurrentStore.Get().GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void WriteBool(string key, bool value) => CurrentStore.Get().SetInt(key, value ? 1 : 0);

    /// <summary>64-bit integers are decimal text; an absent key or a text that is no decimal integer reads the default.</summary>
    public static long ReadLong(string key, long defaultValue) =>
        TryParseLong(CurrentStore.Get().GetString(key), out var value) ? value : defaultValue;

    public static void WriteLong(string key, long value) => CurrentStore.Get().SetString(key, FormatLong(value));

    public static string FormatLong(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static bool TryParseLong(string text, out long value) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
