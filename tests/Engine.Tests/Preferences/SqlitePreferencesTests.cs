/*
 * Checks the preferences store through its own methods, on real database files. Tests of lasting
 * values write with one instance, dispose it and read with a second on the same path, so the
 * values must come from the disk. xUnit builds the class anew for each test, so every test starts
 * with an empty directory, which Dispose deletes at the end.
 */
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;

namespace Dayfarer.Engine.Tests.Preferences;

public sealed class SqlitePreferencesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("dayfarer-prefs-").FullName;

    private string DbPath => Path.Combine(_dir, "prefs.db");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Values_round_trip_across_reopening_with_their_kinds()
    {
        using (var prefs = new SqlitePreferences(DbPath, new MemoryLogSink()))
        {
            prefs.SetString("SETTINGS_DATA", "{\"Sound\":true}");
            prefs.SetInt("DEV_MODE", 1);
            prefs.SetFloat("SPEED", 2.5f);
            prefs.SetString("GONE", "x");
            prefs.DeleteKey("GONE");
        }
        using var again = new SqlitePreferences(DbPath, new MemoryLogSink());
        Assert.Equal("{\"Sound\":true}", again.GetString("SETTINGS_DATA"));
        Assert.Equal(1, again.GetInt("DEV_MODE"));
        Assert.Equal(2.5f, again.GetFloat("SPEED"));
        Assert.False(again.HasKey("GONE"));
    }

    // A key read as another kind gave the default and the caller's fresh value then overwrote the only copy.
    [Fact]
    public void A_value_read_as_another_kind_yields_the_default_and_is_kept_under_its_backup_key()
    {
        var log = new MemoryLogSink();
        using (var prefs = new SqlitePreferences(DbPath, log))
        {
            prefs.SetString("SETTINGS_DATA", "{\"Sound\":true}");
            prefs.SetFloat("DEV_MODE", 1.5f);
            // Reading text as a number yields the caller's 7 and moves the text to
            // SETTINGS_DATA_BACKUP, so the write of 7 below can no longer destroy it.
            Assert.Equal(7, prefs.GetInt("SETTINGS_DATA", 7));
            Assert.Equal("none", prefs.GetString("DEV_MODE", "none"));
            prefs.SetInt("SETTINGS_DATA", 7);
        }
        using var again = new SqlitePreferences(DbPath, new MemoryLogSink());
        Assert.Equal("{\"Sound\":true}", again.GetString("SETTINGS_DATA_BACKUP"));
        // The float comes back through GetString as 1.5, so a backup can be read as text whatever
        // kind it had before.
        Assert.Equal("1.5", again.GetString("DEV_MODE_BACKUP"));
        Assert.Equal(7, again.GetInt("SETTINGS_DATA"));
        // Nothing was written to DEV_MODE after the mismatch, so the key is gone and only its
        // backup remains.
        Assert.False(again.HasKey("DEV_MODE"));
        Assert.Equal(2, log.Errors.Count());
    }

    [Fact]
    public void A_scope_commits_its_writes_together()
    {
        using (var prefs = new SqlitePreferences(DbPath, new MemoryLogSink()))
        {
            using (prefs.BeginScope())
            {
                prefs.SetInt("A", 1);
                using (prefs.BeginScope()) prefs.SetInt("B", 2);
                // A read inside the outer scope already sees what the closed inner scope wrote.
                Assert.Equal(2, prefs.GetInt("B"));
            }
        }
        using var again = new SqlitePreferences(DbPath, new MemoryLogSink());
        Assert.Equal((1, 2), (again.GetInt("A"), again.GetInt("B")));
    }

    [Fact]
    public void A_corrupt_file_is_set_aside_and_a_fresh_store_is_used()
    {
        File.WriteAllText(DbPath, "this is not a database, it is a broken save file that must not stop the game");
        var log = new MemoryLogSink();
        using var prefs = new SqlitePreferences(DbPath, log);
        Assert.NotNull(prefs.SetAsidePath);
        Assert.True(File.Exists(prefs.SetAsidePath));
        // The old content is still readable in the set-aside file, so it can be recovered by hand.
        Assert.Contains("broken save file", File.ReadAllText(prefs.SetAsidePath!));
        Assert.Contains(log.Errors, e => e.Contains("moved aside", StringComparison.Ordinal));
        // The same instance goes on with the fresh store; no reopening is needed after a recovery.
        prefs.SetInt("A", 3);
        Assert.Equal(3, prefs.GetInt("A"));
    }
}
