using System.Globalization;
using Dayfarer.Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Dayfarer.Engine.Preferences;

/// <summary>
/// Opens the store file: write-ahead log, full sync, a lock wait, a full integrity check (it compares
/// every index with its table, which a quick check does not, so a file whose index has drifted from
/// its rows is called corrupt instead of quietly losing writes), then reads every row. A row this
/// store cannot read (an unknown kind, a NULL, text that is not its kind's number) is moved whole to
/// its backup key, never deleted.
/// </summary>
internal static class SqliteStoreFile
{
    private const int CorruptCode = 11;

    public static SqliteConnection Open(string filePath, SqlitePreferencesOptions options, Dictionary<string, PreferenceValue> cache, ILogSink log)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = TimeoutSeconds(options.BusyTimeout),
        }.ToString());
        try
        {
            connection.Open();
            options.OnOpened?.Invoke(connection);
            Execute(connection, $"PRAGMA busy_timeout={(int)options.BusyTimeout.TotalMilliseconds};");
            Execute(connection, "PRAGMA journal_mode=WAL;");
            Execute(connection, "PRAGMA synchronous=FULL;");
            CheckIntegrity(connection);
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL);");
            var unreadable = Load(connection, cache);
            if (unreadable.Count > 0) BackUp(connection, unreadable, cache, log);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static int TimeoutSeconds(TimeSpan busyTimeout) => Math.Max(1, (int)Math.Ceiling(busyTimeout.TotalSeconds));

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check(20);";
        using var reader = check.ExecuteReader();
        var problems = new List<string>();
        while (reader.Read()) problems.Add(reader.IsDBNull(0) ? "?" : reader.GetString(0));
        if (problems is ["ok"]) return;
        throw new SqliteException($"integrity check: {string.Join("; ", problems)}", CorruptCode);
    }

    private static List<string> Load(SqliteConnection connection, Dictionary<string, PreferenceValue> cache)
    {
        var unreadable = new List<string>();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, kind, value, typeof(kind), typeof(value) FROM prefs";
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0)) continue;
            var key = reader.GetValue(0) as string ?? Convert.ToString(reader.GetValue(0), CultureInfo.InvariantCulture)!;
            if (TryReadValue(reader, out var value)) cache[key] = value;
            // A backup that cannot be read stays exactly where it is; backing it up again would only rename it.
            else if (!PreferenceKeys.IsBackup(key)) unreadable.Add(key);
        }
        return unreadable;
    }

    private static bool TryReadValue(SqliteDataReader reader, out PreferenceValue value)
    {
        value = default;
        if (reader.GetString(3) != "integer" || reader.GetString(4) != "text") return false;
        var kind = (PreferenceKind)reader.GetInt64(1);
        value = new PreferenceValue(kind, reader.GetString(2));
        return kind switch
        {
            PreferenceKind.String => true,
            PreferenceKind.Int => int.TryParse(value.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
            PreferenceKind.Float => float.TryParse(value.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out _),
            _ => false,
        };
    }

    private static void BackUp(SqliteConnection connection, List<string> keys, Dictionary<string, PreferenceValue> cache, ILogSink log)
    {
        using var transaction = connection.BeginTransaction();
        foreach (var key in keys)
        {
            var backup = PreferenceKeys.Backup(key);
            using var move = connection.CreateCommand();
            move.Transaction = transaction;
            move.CommandText = "DELETE FROM prefs WHERE key = $b; UPDATE prefs SET key = $b WHERE key = $k;";
            move.Parameters.AddWithValue("$k", key);
            move.Parameters.AddWithValue("$b", backup);
            move.ExecuteNonQuery();
            cache.Remove(backup);
        }
        transaction.Commit();
        foreach (var key in keys)
        {
            log.Error($"Preference '{key}' holds a value of a kind this game cannot read; kept as it is under '{PreferenceKeys.Backup(key)}'.");
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
