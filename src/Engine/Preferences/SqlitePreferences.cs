using System.Globalization;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Timing;
using Microsoft.Data.Sqlite;

namespace Dayfarer.Engine.Preferences;

/// <summary>
/// Preferences in one SQLite file (write-ahead log, full sync): every set outside a scope is its
/// own committed transaction, so it survives the process being killed once the call returns.
/// A file that cannot be read as a database is moved aside with a timestamp and a fresh one is used.
/// </summary>
public sealed class SqlitePreferences : PreferencesBase, IDisposable
{
    private readonly Dictionary<string, PreferenceValue> _cache = new(StringComparer.Ordinal);
    private readonly ILogSink _log;
    private readonly IClock _clock;
    private SqliteConnection _connection;
    private SqliteTransaction? _transaction;
    private int _scopeDepth;

    public SqlitePreferences(string path, ILogSink log, IClock? clock = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        FilePath = System.IO.Path.GetFullPath(path);
        _log = log;
        _clock = clock ?? new SystemClock();
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(FilePath)!);
        _connection = OpenOrRecover();
    }

    /// <summary>The database file.</summary>
    public string FilePath { get; }

    /// <summary>Where an unreadable file was moved to at start, if it was.</summary>
    public string? SetAsidePath { get; private set; }

    public override IDisposable BeginScope()
    {
        if (_scopeDepth++ == 0) _transaction = _connection.BeginTransaction();
        return new Scope(this);
    }

    public void Dispose()
    {
        if (_transaction is not null)
        {
            _transaction.Commit();
            _transaction.Dispose();
            _transaction = null;
        }
        _connection.Dispose();
    }

    private protected override bool TryRead(string key, out PreferenceValue value) => _cache.TryGetValue(key, out value);

    private protected override void Write(string key, PreferenceValue value)
    {
        using var cmd = _connection.CreateCommand();
        cmd.Transaction = _transaction;
        cmd.CommandText = "INSERT INTO prefs(key, kind, value) VALUES($k, $t, $v) ON CONFLICT(key) DO UPDATE SET kind = $t, value = $v";
        cmd.Parameters.AddWithValue("$k", key);
        cmd.Parameters.AddWithValue("$t", (int)value.Kind);
        cmd.Parameters.AddWithValue("$v", value.Text);
        cmd.ExecuteNonQuery();
        _cache[key] = value;
    }

    private protected override void Remove(string key)
    {
        using var cmd = _connection.CreateCommand();
        cmd.Transaction = _transaction;
        cmd.CommandText = "DELETE FROM prefs WHERE key = $k";
        cmd.Parameters.AddWithValue("$k", key);
        cmd.ExecuteNonQuery();
        _cache.Remove(key);
    }

    private void EndScope()
    {
        if (--_scopeDepth > 0) return;
        _transaction?.Commit();
        _transaction?.Dispose();
        _transaction = null;
    }

    private SqliteConnection OpenOrRecover()
    {
        try
        {
            return Open();
        }
        catch (SqliteException e)
        {
            SqliteConnection.ClearAllPools();
            var stamp = _clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            SetAsidePath = $"{FilePath}.corrupt-{stamp}";
            File.Move(FilePath, SetAsidePath, overwrite: true);
            foreach (var side in new[] { "-wal", "-shm" })
            {
                if (File.Exists(FilePath + side)) File.Move(FilePath + side, SetAsidePath + side, overwrite: true);
            }
            _log.Error($"Preferences file '{FilePath}' could not be read ({e.Message}); moved aside to '{SetAsidePath}', starting fresh.");
            _cache.Clear();
            return Open();
        }
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode=WAL;");
            Execute(connection, "PRAGMA synchronous=FULL;");
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check;";
                var result = check.ExecuteScalar() as string;
                if (!string.Equals(result, "ok", StringComparison.OrdinalIgnoreCase))
                    throw new SqliteException($"integrity check said '{result}'", 11);
            }
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL);");
            using var read = connection.CreateCommand();
            read.CommandText = "SELECT key, kind, value FROM prefs";
            using var reader = read.ExecuteReader();
            while (reader.Read())
            {
                var kind = (PreferenceKind)reader.GetInt32(1);
                if (!Enum.IsDefined(kind)) continue;
                _cache[reader.GetString(0)] = new PreferenceValue(kind, reader.GetString(2));
            }
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private sealed class Scope(SqlitePreferences owner) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            owner.EndScope();
        }
    }
}
