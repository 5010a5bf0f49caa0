/*
 * Tests loading a saved object from preferences, with a factory supplying defaults. Readable JSON
 * is returned and the store stays untouched. A missing key is filled with the defaults. Anything
 * unreadable is first copied to the same key with _BACKUP added, then replaced by the defaults and
 * logged as an error, so a damaged save is not lost.
 */
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Core.Persistence;

namespace Dayfarer.Game.Tests.Core.Persistence;

public class SavedDataTests
{
    public sealed class Counter
    {
        public int Value { get; set; }
    }

    /// <summary>
    /// Covers text that is not JSON, text cut short, a value of the wrong type, and two inputs that
    /// hold no object at all: the literal null and empty text.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"Value\":")]
    [InlineData("{\"Value\":\"many\"}")]
    [InlineData("null")]
    [InlineData("")]
    public void Unreadable_text_is_kept_under_the_backup_key_and_defaults_replace_it(string stored)
    {
        var prefs = new MemoryPreferences();
        var log = new MemoryLogSink();
        prefs.SetString("COUNTER", stored);

        // The factory's 42 differs from the 0 of a plain new Counter, so the result can only have
        // come from the factory.
        var loaded = SavedData.LoadOrCreate(prefs, "COUNTER", log, () => new Counter { Value = 42 });

        Assert.Equal(42, loaded.Value);
        Assert.Equal(stored, prefs.GetString("COUNTER_BACKUP"));
        Assert.Equal("{\"Value\":42}", prefs.GetString("COUNTER"));
        Assert.Contains(log.Errors, e => e.Contains("COUNTER_BACKUP", StringComparison.Ordinal));
    }

    // A number stored where text belongs read as "", and that empty text replaced the number in the backup.
    [Fact]
    public void A_value_of_another_kind_is_backed_up_with_its_text()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("COUNTER", 5);

        var loaded = SavedData.LoadOrCreate(prefs, "COUNTER", new MemoryLogSink(), () => new Counter { Value = 42 });

        Assert.Equal(42, loaded.Value);
        Assert.Equal("5", prefs.GetString("COUNTER_BACKUP"));
        Assert.Equal("{\"Value\":42}", prefs.GetString("COUNTER"));
    }

    [Fact]
    public void Readable_text_is_loaded_and_left_alone()
    {
        var prefs = new MemoryPreferences();
        var log = new MemoryLogSink();
        prefs.SetString("COUNTER", "{\"Value\":5}");

        // The stored 5 must win over the factory's 42.
        var loaded = SavedData.LoadOrCreate(prefs, "COUNTER", log, () => new Counter { Value = 42 });

        Assert.Equal(5, loaded.Value);
        Assert.False(prefs.HasKey("COUNTER_BACKUP"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_missing_key_is_created_from_defaults_without_a_backup()
    {
        var prefs = new MemoryPreferences();

        var loaded = SavedData.LoadOrCreate(prefs, "COUNTER", new MemoryLogSink(), () => new Counter { Value = 1 });

        Assert.Equal(1, loaded.Value);
        // The defaults are written at once, so the next load finds a readable value.
        Assert.Equal("{\"Value\":1}", prefs.GetString("COUNTER"));
        Assert.False(prefs.HasKey("COUNTER_BACKUP"));
    }
}
