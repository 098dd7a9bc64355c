/*
 * Turns the kind and value columns of a SQLite row into a typed StoredValue. The kind number picks
 * the type the value must have, and a pair that does not match gives false with the reason in
 * problem.
 */
using Microsoft.Data.Sqlite;

namespace MergeArena.Engine;

/// <summary>Reads one (key, kind, value) row of the save file back into a value, or says why it cannot.</summary>
internal static class StoredRow
{
    public static bool TryRead(SqliteDataReader row, out StoredValue value, out string problem)
    {
        value = default;
        problem = "";
        var kind = row.GetValue(1);
        var stored = row.GetValue(2);
        switch (kind)
        {
            // SQLite integers arrive as long, so the range is tested before the cast could drop
            // high bits: 2147483648 fails here and is reported as a misfit.
            case (long)StoredKind.Int when stored is long l && l is >= int.MinValue and <= int.MaxValue:
                value = StoredValue.Of((int)l);
                return true;
            case (long)StoredKind.Float when stored is double d:
                value = StoredValue.Of((float)d);
                return true;
            case (long)StoredKind.Float when stored is DBNull:
                // How the save file keeps a NaN.
                value = StoredValue.Of(float.NaN);
                return true;
            case (long)StoredKind.Text when stored is string s:
                value = StoredValue.Of(s);
                return true;
            // Must stay below the typed cases: it catches known kinds whose value matched none of
            // them.
            case long and >= (long)StoredKind.Int and <= (long)StoredKind.Text:
                problem = $"value {Describe(stored)} does not fit kind {kind}";
                return false;
            default:
                problem = $"unknown kind {Describe(kind)}";
                return false;
        }
    }

    private static string Describe(object stored) => stored is DBNull ? "NULL" : $"'{stored}' ({stored.GetType().Name})";
}
