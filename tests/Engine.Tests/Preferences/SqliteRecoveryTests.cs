/*
 * Checks what the preferences store does when its file cannot be used as usual. Corruption moves
 * the file aside and starts a fresh store, other failures throw and leave the file in place, and
 * single unreadable rows move to backup keys. Trouble is either injected through the OnOpened hook
 * or made real through RawStore, which works on the database behind the store's back. Tests then
 * look for set-aside files and read the values back, through a store or as raw rows. A raw
 * connection that holds a lock has to let go before the store can work again.
 */
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Tests.Support;
using Dayfarer.Engine.Timing;
using Microsoft.Data.Sqlite;

namespace Dayfarer.Engine.Tests.Preferences;

public sealed class SqliteRecoveryTests : IDisposable
{
    /// <summary>
    /// One second limits how long a blocked open or write waits, which keeps the lock tests short.
    /// Tests that need a hook derive a copy using a with expression, so this shared instance stays
    /// unchanged.
    /// </summary>
    private static readonly SqlitePreferencesOptions Quick = new() { BusyTimeout = TimeSpan.FromSeconds(1) };
    private readonly StoreFolder _folder = new();

    private string DbPath => _folder.DbPath;

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The store is disposed before the method returns, so tests can lock, alter or replace its
    /// files afterwards.
    /// </summary>
    private void Seed(string key = "SETTINGS_DATA", string value = "{\"Sound\":true}")
    {
        using var prefs = new SqlitePreferences(DbPath, new MemoryLogSink());
        prefs.SetString(key, value);
    }

    // Any SQLite failure at start used to move the player's file aside, even a lock or a full disk.
    [Theory]
    [InlineData(5, "locked by another program")]
    [InlineData(6, "locked by another program")]
    [InlineData(13, "disk is full")]
    [InlineData(8, "read-only")]
    [InlineData(10, "reading or writing it failed")]
    [InlineData(14, "cannot be opened")]
    public void A_failure_that_is_not_corruption_is_reported_and_the_file_stays(int code, string expected)
    {
        Seed();
        // Comparing the bytes, and not just the values, shows that the failed start did not write
        // to the file at all.
        var before = File.ReadAllBytes(DbPath);
        var log = new MemoryLogSink();
        // The hook throws during construction with the chosen SQLite code, so the healthy seeded
        // file stands in for one that fails in that way. The constructor has to translate the code
        // into its own exception and log the same reason.
        var failing = Quick with { OnOpened = _ => throw new SqliteException("injected", code) };

        var e = Assert.Throws<PreferencesStoreException>(() => new SqlitePreferences(DbPath, log, options: failing));

        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
        Assert.Contains(DbPath, e.Message, StringComparison.Ordinal);
        Assert.Contains(log.Errors, l => l.Contains(expected, StringComparison.Ordinal));
        Assert.Empty(_folder.SetAsideFiles());
        Assert.Equal(before, File.ReadAllBytes(DbPath));
        using var again = new SqlitePreferences(DbPath, new MemoryLogSink());
        Assert.Equal("{\"Sound\":true}", again.GetString("SETTINGS_DATA"));
    }

    [Theory]
    [InlineData(11)]
    [InlineData(26)]
    public void A_file_sqlite_calls_corrupt_or_not_a_database_is_set_aside(int code)
    {
        Seed();
        // The hook throws on the first call only. The store opens a second time on the fresh file
        // after moving the old one, and a hook that threw again would make that attempt fail as
        // well.
        var calls = 0;
        var once = Quick with { OnOpened = _ => { if (calls++ == 0) throw new SqliteException("injected", code); } };

        using var prefs = new SqlitePreferences(DbPath, new MemoryLogSink(), options: once);

        Assert.Single(_folder.SetAsideFiles());
        // The seeded key is missing because the store now runs on the fresh file, although the
        // seeded file itself was sound.
        Assert.False(prefs.HasKey("SETTINGS_DATA"));
    }

    [Fact]
    public void A_store_locked_by_another_program_waits_then_fails_and_is_kept()
    {
        Seed();
        using (var other = RawStore.Open(DbPath))
        {
            // An exclusive lock in write-ahead mode shuts out even readers, like a second copy of the game mid-write.
            RawStore.Execute(other, "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE prefs SET value = value;");
            var e = Assert.Throws<PreferencesStoreException>(() => new SqlitePreferences(DbPath, new MemoryLogSink(), options: Quick));
            Assert.Contains("locked by another program", e.Message, StringComparison.Ordinal);
            RawStore.Execute(other, "COMMIT;");
        }
        // In exclusive locking mode SQLite can hold its file lock beyond COMMIT until the
        // connection closes, so the store is reopened only after the using block.
        Assert.Empty(_folder.SetAsideFiles());
        using var again = new SqlitePreferences(DbPath, new MemoryLogSink());
        Assert.Equal("{\"Sound\":true}", again.GetString("SETTINGS_DATA"));
    }

    [Fact]
    public void A_write_blocked_by_another_programs_lock_fails_clearly_and_the_old_value_stays()
    {
        Seed();
        using var prefs = new SqlitePreferences(DbPath, new MemoryLogSink(), options: Quick);
        using (var other = RawStore.Open(DbPath))
        {
            // BEGIN IMMEDIATE takes the write lock but lets readers go on, so the store, opened
            // beforehand, fails on the write and can still answer the read.
            RawStore.Execute(other, "BEGIN IMMEDIATE;");
            var e = Assert.Throws<PreferencesStoreException>(() => prefs.SetString("SETTINGS_DATA", "{}"));
            Assert.Contains("locked by another program", e.Message, StringComparison.Ordinal);
            // The failed write must leave no trace in what the store returns: the old text comes
            // back, not the rejected one.
            Assert.Equal("{\"Sound\":true}", prefs.GetString("SETTINGS_DATA"));
            RawStore.Execute(other, "ROLLBACK;");
        }
        // The same instance can write once the lock is released, so a failed write does not make
        // it unusable.
        prefs.SetString("SETTINGS_DATA", "{}");
        Assert.Equal("{}", prefs.GetString("SETTINGS_DATA"));
    }

    [Fact]
    public void A_scope_that_cannot_begin_under_a_lock_leaves_later_scopes_all_or_nothing()
    {
        Seed("A", "old");
        using var prefs = new SqlitePreferences(DbPath, new MemoryLogSink(), options: Quick);
        using (var other = RawStore.Open(DbPath))
        {
            RawStore.Execute(other, "BEGIN IMMEDIATE;");
            // The failed call hands back no scope to dispose, so the store must not count one as
            // open. Otherwise the next scope could pass for a nested one and its writes would not
            // be grouped.
            Assert.Throws<PreferencesStoreException>(() => prefs.BeginScope());
            RawStore.Execute(other, "ROLLBACK;");
        }

        using (prefs.BeginScope())
        {
            prefs.SetString("A", "new");
            // The raw read sees committed data only. It still shows old while the scope is open
            // and new once the scope has closed, which proves that the write waited for the
            // commit.
            Assert.Equal([("A", 1L, "old")], RawStore.Rows(DbPath));
        }
        Assert.Equal([("A", 1L, "new")], RawStore.Rows(DbPath));
    }

    [Fact]
    public void A_full_disk_fails_the_write_and_undoes_the_whole_scope()
    {
        Seed("A", "old");
        // SQLite's page limit answers exactly as a full disk does (SQLITE_FULL), without needing one.
        var small = Quick with { OnOpened = c => RawStore.Execute(c, "PRAGMA max_page_count=1;") };
        using var prefs = new SqlitePreferences(DbPath, new MemoryLogSink(), options: small);
        // 200,000 characters cannot fit in the pages of the small seeded file, so writing them
        // must ask for new ones.
        var big = new string('x', 200_000);

        var e = Assert.Throws<PreferencesStoreException>(() =>
        {
            using (prefs.BeginScope())
            {
                // This short write fits and would succeed alone; finding old again below shows
                // that the scope was undone as a whole.
                prefs.SetString("A", "new");
                prefs.SetString("B", big);
            }
        });

        Assert.Contains("disk is full", e.Message, StringComparison.Ordinal);
        Assert.Equal("old", prefs.GetString("A"));
        Assert.False(prefs.HasKey("B"));
        // A short write goes through after the failure, so the failed scope is closed and does not
        // swallow later writes.
        prefs.SetString("A", "after");
        // Disposed by hand so that the next store reads from the disk; the using declaration
        // disposes it again at the end, so Dispose has to accept a second call.
        prefs.Dispose();
        using var again = new SqlitePreferences(DbPath, new MemoryLogSink());
        Assert.Equal(("after", false), (again.GetString("A"), again.HasKey("B")));
    }

    [Fact]
    public void A_write_ahead_log_that_cannot_be_opened_is_reported_and_nothing_moves()
    {
        Seed();
        // File.Delete does nothing when the file is missing, so these lines work whether or not
        // the seeding store left its side files behind.
        File.Delete(DbPath + "-wal");
        File.Delete(DbPath + "-shm");
        // A directory under the log's name cannot be opened as a file, which makes the failure
        // real without any hook.
        Directory.CreateDirectory(DbPath + "-wal");

        var e = Assert.Throws<PreferencesStoreException>(() => new SqlitePreferences(DbPath, new MemoryLogSink(), options: Quick));

        Assert.Contains("write-ahead log", e.Message, StringComparison.Ordinal);
        Assert.Empty(_folder.SetAsideFiles());
        // The obstacle has to go before the store can open. The seeded value is then still there,
        // so it was already in the main file when the side files were deleted.
        Directory.Delete(DbPath + "-wal");
        using var again = new SqlitePreferences(DbPath, new MemoryLogSink());
        Assert.Equal("{\"Sound\":true}", again.GetString("SETTINGS_DATA"));
    }

    [Fact]
    public void A_write_ahead_log_of_garbage_is_ignored_by_sqlite_and_the_file_is_kept()
    {
        Seed();
        // The bytes run 0, 31, 62, 93 and wrap past 255, so the file does not start with the
        // header of a write-ahead log and SQLite takes no pages from it.
        File.WriteAllBytes(DbPath + "-wal", [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 31))]);

        using var prefs = new SqlitePreferences(DbPath, new MemoryLogSink(), options: Quick);

        Assert.Null(prefs.SetAsidePath);
        Assert.Equal("{\"Sound\":true}", prefs.GetString("SETTINGS_DATA"));
    }

    // Two recoveries in the same second used to give the same name, and the second overwrote the first.
    [Fact]
    public void Recoveries_in_the_same_second_keep_every_set_aside_file()
    {
        // A clock that stands still gives both recoveries the same stamp, so the names can differ
        // only by the added counter.
        var clock = new ManualClock(new DateTime(2026, 12, 30, 13, 0, 0, DateTimeKind.Utc));
        foreach (var text in new[] { "first broken save file, not a database at all", "second broken save file, not a database either" })
        {
            // The second round overwrites the fresh store left by the first recovery. That works
            // because the store is disposed at the end of each round.
            File.WriteAllText(DbPath, text);
            using var prefs = new SqlitePreferences(DbPath, new MemoryLogSink(), clock);
            Assert.NotNull(prefs.SetAsidePath);
        }

        Assert.Equal(["prefs.db.corrupt-20261230-130000", "prefs.db.corrupt-20261230-130000-2"], _folder.SetAsideFiles());
        Assert.StartsWith("first", File.ReadAllText(Path.Combine(_folder.Path, "prefs.db.corrupt-20261230-130000")), StringComparison.Ordinal);
        Assert.StartsWith("second", File.ReadAllText(Path.Combine(_folder.Path, "prefs.db.corrupt-20261230-130000-2")), StringComparison.Ordinal);
    }

    // A quick check passed a file whose key index no longer matched its rows; such a file then lost writes.
    [Fact]
    public void A_key_index_that_disagrees_with_its_rows_is_found_and_the_file_set_aside()
    {
        Seed("A", "1");
        // The second table supplies another key index, holding Z where the prefs index holds A.
        RawStore.Execute(DbPath, "CREATE TABLE other(key TEXT PRIMARY KEY NOT NULL, v TEXT); INSERT INTO other VALUES('Z', 'z');");
        using (var c = RawStore.Open(DbPath))
        {
            // Swap the key indexes of two tables: every page stays well formed and in use, but the
            // prefs index now lists the other table's keys.
            using var pages = c.CreateCommand();
            // Sorting by name puts the index of other first, so roots[0] belongs to other and
            // roots[1] to prefs. The updates below assign them crosswise.
            pages.CommandText = "SELECT group_concat(rootpage) FROM (SELECT rootpage FROM sqlite_schema WHERE name IN ('sqlite_autoindex_prefs_1', 'sqlite_autoindex_other_1') ORDER BY name)";
            var roots = ((string)pages.ExecuteScalar()!).Split(',');
            RawStore.Execute(c, $"""
                PRAGMA writable_schema=ON;
                UPDATE sqlite_schema SET rootpage = {roots[1]} WHERE name = 'sqlite_autoindex_other_1';
                UPDATE sqlite_schema SET rootpage = {roots[0]} WHERE name = 'sqlite_autoindex_prefs_1';
                PRAGMA writable_schema=OFF;
                """);
        }
        // A new connection reads the changed schema from the file. The quick check answers ok
        // because it does not compare index content with table rows, so only the full integrity
        // check can find this damage.
        using (var c = RawStore.Open(DbPath))
        using (var check = c.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check;";
            Assert.Equal("ok", check.ExecuteScalar());
        }

        var log = new MemoryLogSink();
        using var prefs = new SqlitePreferences(DbPath, log);

        Assert.Single(_folder.SetAsideFiles());
        Assert.Contains(log.Errors, l => l.Contains("integrity check", StringComparison.Ordinal));
        // The fresh store has to find and replace a key through its own sound index.
        prefs.SetString("A", "2");
        Assert.Equal("2", prefs.GetString("A"));
    }

    // Rows of a kind the store did not know were skipped and then overwritten; a NULL value crashed start-up.
    [Fact]
    public void Rows_the_store_cannot_read_are_kept_whole_under_their_backup_key()
    {
        // The table is made by hand before any store exists, with kind left nullable, so that it
        // can hold rows the store itself would not write.
        RawStore.Execute(DbPath, """
            CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER, value TEXT);
            INSERT INTO prefs VALUES ('FUTURE', 7, 'from a later version'), ('EMPTY', 1, NULL), ('NUMBER', 2, 'twelve'),
                ('NO_KIND', NULL, 'x'), ('GOOD', 1, 'fine'), ('OLD_BACKUP', 9, 'left alone');
            """);
        var log = new MemoryLogSink();

        using (var prefs = new SqlitePreferences(DbPath, log))
        {
            Assert.Equal("fine", prefs.GetString("GOOD"));
            Assert.False(prefs.HasKey("FUTURE"));
            // Writing to a key whose row was moved creates a new row beside the backup, so both
            // values appear in the final list.
            prefs.SetString("FUTURE", "fresh");
            prefs.SetInt("NUMBER", 3);
        }

        // One error for each moved row: FUTURE, EMPTY, NUMBER and NO_KIND. GOOD is readable, and
        // OLD_BACKUP already has a backup name, so it stays where it is and is not reported.
        Assert.Equal(4, log.Errors.Count());
        // Backups keep kind and value as they were, including kind 7 and both nulls. NUMBER had a
        // known kind but a value that is no number, so it was moved as well.
        Assert.Equal(
        [
            ("EMPTY_BACKUP", 1L, null), ("FUTURE", 1L, "fresh"), ("FUTURE_BACKUP", 7L, "from a later version"), ("GOOD", 1L, "fine"),
            ("NO_KIND_BACKUP", null, "x"), ("NUMBER", 2L, "3"), ("NUMBER_BACKUP", 2L, "twelve"), ("OLD_BACKUP", 9L, "left alone"),
        ], RawStore.Rows(DbPath));
    }
}
