using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Timing;
using Microsoft.Data.Sqlite;

namespace Dayfarer.Engine.Preferences;

/// <summary>
/// Preferences in one SQLite file (write-ahead log, full sync): every set outside a scope is its
/// own committed transaction, so it survives the process being killed once the call returns.
/// Only a file SQLite itself calls corrupt or not a database is moved aside (with a timestamp) for
/// a fresh one; a lock, a full disk or a read-only folder fail with a
/// <see cref="PreferencesStoreException"/> and leave the file where it is.
/// </summary>
public sealed class SqlitePreferences : PreferencesBase, IDisposable
{
    private readonly Dictionary<string, PreferenceValue> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PreferenceValue?> _scopeUndo = new(StringComparer.Ordinal);
    private readonly ILogSink _log;
    private readonly IClock _clock;
    private readonly SqlitePreferencesOptions _options;
    private SqliteConnection _connection;
    private SqliteTransaction? _transaction;
    private int _scopeDepth;
    private bool _scopeFailed;

    public SqlitePreferences(string path, ILogSink log, IClock? clock = null, SqlitePreferencesOptions? options = null)
        : base(log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        FilePath = System.IO.Path.GetFullPath(path);
        _log = log;
        _clock = clock ?? new SystemClock();
        _options = options ?? SqlitePreferencesOptions.Default;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(FilePath)!);
        _connection = OpenOrRecover();
    }

    /// <summary>The database file.</summary>
    public string FilePath { get; }

    /// <summary>Where an unreadable file was moved to at start, if it was.</summary>
    public string? SetAsidePath { get; private set; }

    public override IDisposable BeginScope()
    {
        if (_scopeDepth == 0)
        {
            _scopeFailed = false;
            _transaction = Guard("begin a change", () => _connection.BeginTransaction());
        }
        _scopeDepth++;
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

    private protected override void Write(string key, PreferenceValue value) => Change(key, value, cmd =>
    {
        cmd.CommandText = "INSERT INTO prefs(key, kind, value) VALUES($k, $t, $v) ON CONFLICT(key) DO UPDATE SET kind = $t, value = $v";
        cmd.Parameters.AddWithValue("$k", key);
        cmd.Parameters.AddWithValue("$t", (int)value.Kind);
        cmd.Parameters.AddWithValue("$v", value.Text);
    });

    private protected override void Remove(string key) => Change(key, null, cmd =>
    {
        cmd.CommandText = "DELETE FROM prefs WHERE key = $k";
        cmd.Parameters.AddWithValue("$k", key);
    });

    /// <summary>
    /// Runs one write and mirrors it in the cache. Inside a scope a failed write undoes the whole
    /// scope, in the file and in the cache, so one player action is never half saved.
    /// </summary>
    private void Change(string key, PreferenceValue? value, Action<SqliteCommand> prepare)
    {
        if (_scopeFailed) throw new PreferencesStoreException($"Preference '{key}' was not saved: an earlier write of the same change failed.");
        try
        {
            using var cmd = _connection.CreateCommand();
            cmd.Transaction = _transaction;
            prepare(cmd);
            cmd.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            if (_transaction is not null) AbandonScope();
            throw Failure($"could not save '{key}'", e);
        }
        if (_transaction is not null && !_scopeUndo.ContainsKey(key)) _scopeUndo[key] = _cache.TryGetValue(key, out var old) ? old : null;
        if (value is { } v) _cache[key] = v;
        else _cache.Remove(key);
    }

    private void EndScope()
    {
        if (--_scopeDepth > 0) return;
        _scopeFailed = false;
        var transaction = _transaction;
        _transaction = null;
        if (transaction is null) return;
        try
        {
            transaction.Commit();
            _scopeUndo.Clear();
        }
        catch (SqliteException e)
        {
            _transaction = transaction;
            AbandonScope();
            throw Failure("could not save a change", e);
        }
        finally
        {
            transaction.Dispose();
        }
    }

    private void AbandonScope()
    {
        try
        {
            _transaction?.Rollback();
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            // SQLite may already have rolled the transaction back itself (a full disk does).
        }
        _transaction?.Dispose();
        _transaction = null;
        foreach (var (key, old) in _scopeUndo)
        {
            if (old is { } v) _cache[key] = v;
            else _cache.Remove(key);
        }
        _scopeUndo.Clear();
        _scopeFailed = _scopeDepth > 0;
    }

    private SqliteConnection OpenOrRecover()
    {
        try
        {
            return Guard("open", () => SqliteStoreFile.Open(FilePath, _options, _cache, _log), recoverable: true);
        }
        catch (SqliteException e)
        {
            SqliteConnection.ClearAllPools();
            _cache.Clear();
            try
            {
                SetAsidePath = StoreSetAside.Move(FilePath, _clock.UtcNow);
            }
            catch (Exception move) when (move is IOException or UnauthorizedAccessException)
            {
                var message = $"Preferences file '{FilePath}' cannot be read ({e.Message}) and could not be moved aside ({move.Message}); it was left where it is.";
                _log.Error(message);
                throw new PreferencesStoreException(message, move);
            }
            _log.Error($"Preferences file '{FilePath}' could not be read ({e.Message}); moved aside to '{SetAsidePath}', starting fresh.");
            return Guard("open", () => SqliteStoreFile.Open(FilePath, _options, _cache, _log));
        }
    }

    /// <summary>Runs a store operation; SQLite failures other than an unreadable file (when recoverable) become a clear message.</summary>
    private T Guard<T>(string what, Func<T> operation, bool recoverable = false)
    {
        try
        {
            return operation();
        }
        catch (SqliteException e) when (!(recoverable && SqliteFailure.IsUnreadableFile(e)))
        {
            throw Failure($"could not {what}", e);
        }
    }

    private PreferencesStoreException Failure(string what, SqliteException e)
    {
        var message = $"Preferences file '{FilePath}' {what}: {SqliteFailure.Describe(e, FilePath, TimeSpan.FromSeconds(SqliteStoreFile.TimeoutSeconds(_options.BusyTimeout)))}. The file was left where it is.";
        _log.Error(message);
        return new PreferencesStoreException(message, e);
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
