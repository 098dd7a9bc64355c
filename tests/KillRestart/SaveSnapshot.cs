using Microsoft.Data.Sqlite;

namespace MergeArena.KillRestart;

/// <summary>Every row of a save, read through a connection of its own, and SQLite's verdict on the file.</summary>
internal static class SaveSnapshot
{
    public static Dictionary<string, string> Rows(string path)
    {
        var rows = new Dictionary<string, string>();
        if (!File.Exists(path)) return rows;
        using var connection = Open(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, quote(value) FROM settings";
        using var reader = command.ExecuteReader();
        while (reader.Read()) rows[reader.GetString(0)] = reader.GetInt64(1) + ":" + reader.GetString(2);
        return rows;
    }

    /// <summary>Null when the file passes the full integrity check and holds the settings table; else why not.</summary>
    public static string? Problem(string path)
    {
        try
        {
            using var connection = Open(path);
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA integrity_check";
            var check = command.ExecuteScalar() as string;
            if (check != "ok") return "integrity check: " + check;
            command.CommandText = "SELECT count(*) FROM sqlite_master WHERE name = 'settings'";
            return Convert.ToInt64(command.ExecuteScalar()) == 1 ? null : "no settings table";
        }
        catch (SqliteException e)
        {
            return e.Message;
        }
    }

    private static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
