using Microsoft.Data.Sqlite;

namespace Dayfarer.Engine.Preferences;

/// <summary>
/// Reads SQLite's own verdict on a failure. Only a file SQLite calls corrupt or not a database is
/// unreadable; every other failure (a lock, a full disk, a read-only folder, a log it cannot open)
/// says nothing about the player's data, so it is reported and the file is left alone.
/// </summary>
internal static class SqliteFailure
{
    private const int Busy = 5;
    private const int Locked = 6;
    private const int ReadOnly = 8;
    private const int IoError = 10;
    private const int Corrupt = 11;
    private const int Full = 13;
    private const int CantOpen = 14;
    private const int NotADatabase = 26;
    private const int Permission = 3;

    public static bool IsUnreadableFile(SqliteException e) => Primary(e) is Corrupt or NotADatabase;

    /// <summary>What went wrong, in words a player can act on.</summary>
    public static string Describe(SqliteException e, string filePath, TimeSpan busyTimeout)
    {
        var wal = filePath + "-wal";
        var reason = Primary(e) switch
        {
            Busy or Locked => $"it is locked by another program (waited {busyTimeout.TotalSeconds:0.#} s); close other copies of the game and try again",
            Full => "the disk is full",
            ReadOnly or Permission => "its folder or file is read-only",
            CantOpen when Path.Exists(wal) => $"its write-ahead log '{wal}' cannot be opened",
            CantOpen => "it cannot be opened (check that its folder exists and can be written)",
            IoError when Path.Exists(wal) => $"reading or writing it or its write-ahead log '{wal}' failed",
            IoError => "reading or writing it failed",
            _ => "SQLite refused it",
        };
        return $"{reason} (SQLite: {e.Message})";
    }

    private static int Primary(SqliteException e) => e.SqliteErrorCode & 0xFF;
}
