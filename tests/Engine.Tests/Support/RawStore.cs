using Microsoft.Data.Sqlite;

namespace Dayfarer.Engine.Tests.Support;

/// <summary>Reaches a preference file with plain SQL, to plant what the store itself would never write.</summary>
public static class RawStore
{
    public static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 }.ToString());
        connection.Open();
        return connection;
    }

    public static void Execute(string path, string sql)
    {
        using var connection = Open(path);
        Execute(connection, sql);
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>Every row as (key, kind, value) with SQL NULL as null, ordered by key.</summary>
    public static List<(string Key, object? Kind, object? Value)> Rows(string path)
    {
        using var connection = Open(path);
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM prefs ORDER BY key";
        using var reader = cmd.ExecuteReader();
        var rows = new List<(string, object?, object?)>();
        while (reader.Read()) rows.Add((reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetValue(1), reader.IsDBNull(2) ? null : reader.GetValue(2)));
        return rows;
    }
}
