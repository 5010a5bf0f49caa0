using Microsoft.Data.Sqlite;

namespace Dayfarer.Engine.Preferences;

/// <summary>How the SQLite store waits for a lock, and a seam through which tests make its disk fail.</summary>
public sealed record SqlitePreferencesOptions
{
    public static readonly SqlitePreferencesOptions Default = new();

    /// <summary>How long an open or a write waits for another program's lock before it fails (whole seconds, at least one).</summary>
    public TimeSpan BusyTimeout { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>Runs on every connection right after it opens; tests throw or set pragmas here to act as a full or read-only disk.</summary>
    public Action<SqliteConnection>? OnOpened { get; init; }
}
