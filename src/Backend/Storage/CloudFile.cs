using System.Globalization;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Timing;
using Microsoft.Data.Sqlite;

namespace Dayfarer.Backend.Storage;

/// <summary>
/// The local back end's one SQLite file (documents and the signed-in user): write-ahead log, full
/// sync, a busy timeout. A file SQLite reports as corrupt or not a database is moved aside with its
/// journal files under a name that never collides, and a fresh one is used; any other failure (locked,
/// read-only, disk full) is raised as it is, so the player's file stays where it is.
/// </summary>
public sealed class CloudFile : IDisposable
{
    public const string FileName = "cloud.db";

    private const int SchemaVersion = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly ILogSink _log;
    private readonly IClock _clock;

    private CloudFile(string dataSource, string? filePath, ILogSink log, IClock clock)
    {
        FilePath = filePath;
        _log = log;
        _clock = clock;
        Connection = filePath is null ? OpenFresh(dataSource) : OpenOrRecover(filePath);
    }

    /// <summary>The database file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>Where an unreadable file was moved to when it was opened, if it was.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>The open connection; every caller serialises on <see cref="Gate"/>.</summary>
    internal SqliteConnection Connection { get; }

    internal Lock Gate { get; } = new();

    public static CloudFile Open(string folder, ILogSink log, IClock? clock = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        Directory.CreateDirectory(folder);
        var path = Path.GetFullPath(Path.Combine(folder, FileName));
        return new CloudFile(Source(path), path, log, clock ?? new SystemClock());
    }

    /// <summary>A store that lives only as long as this object: for tests.</summary>
    public static CloudFile InMemory(ILogSink? log = null, IClock? clock = null) =>
        new("Data Source=:memory:", null, log ?? new MemoryLogSink(), clock ?? new SystemClock());

    public void Dispose() => Connection.Dispose();

    private static string Source(string path) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = false,
        DefaultTimeout = 5,
    }.ToString();

    private SqliteConnection OpenOrRecover(string path)
    {
        try
        {
            return OpenFresh(Source(path));
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            SetAsidePath = SetAside(path);
            _log.Error($"The cloud store could not be read ({e.Message}); moved it to {SetAsidePath} and started a fresh one.");
            return OpenFresh(Source(path));
        }
    }

    private static SqliteConnection OpenFresh(string source)
    {
        var connection = new SqliteConnection(source);
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA busy_timeout = 3000");
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            CheckIntegrity(connection);
            Execute(connection, """
                CREATE TABLE IF NOT EXISTS documents(path TEXT PRIMARY KEY, fields TEXT NOT NULL,
                    create_s INTEGER NOT NULL, create_ns INTEGER NOT NULL, update_s INTEGER NOT NULL, update_ns INTEGER NOT NULL) WITHOUT ROWID;
                CREATE TABLE IF NOT EXISTS auth_state(k TEXT PRIMARY KEY, v TEXT NOT NULL) WITHOUT ROWID;
                CREATE TABLE IF NOT EXISTS meta(k TEXT PRIMARY KEY, v INTEGER NOT NULL) WITHOUT ROWID;
                """);
            Execute(connection, $"INSERT OR IGNORE INTO meta(k, v) VALUES('schema_version', {SchemaVersion})");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA integrity_check";
        var verdict = cmd.ExecuteScalar() as string;
        // SQLite answers "ok" or lists what is broken; a broken file is treated as corrupt.
        if (!string.Equals(verdict, "ok", StringComparison.Ordinal))
            throw new SqliteException("integrity check failed: " + verdict, SqliteCorrupt);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private string SetAside(string path)
    {
        SqliteConnection.ClearAllPools();
        var stamp = _clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = path + ".corrupt-" + stamp;
        for (var n = 2; File.Exists(target); n++) target = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, target);
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        return target;
    }
}
