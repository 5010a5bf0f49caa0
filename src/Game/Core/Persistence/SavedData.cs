using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Newtonsoft.Json;

namespace Dayfarer.Game.Core.Persistence;

/// <summary>
/// Reads and writes one saved JSON value under a preference key. Text that cannot be read is never
/// lost and never stops the game: it is kept under the backup key, logged, and the caller's defaults
/// take its place (and are written back).
/// </summary>
public static class SavedData
{
    /// <summary>Appended to a key to name where its unreadable text is kept.</summary>
    public const string BackupSuffix = PreferenceKeys.BackupSuffix;

    public static string BackupKey(string key) => PreferenceKeys.Backup(key);

    public static void Save<T>(IPreferences preferences, string key, T value)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.SetString(key, SavedJson.Serialize(value));
    }

    /// <summary>
    /// The value under <paramref name="key"/>; when the key is missing or its text unreadable,
    /// <paramref name="createDefault"/>'s value, saved under the key.
    /// </summary>
    public static T LoadOrCreate<T>(IPreferences preferences, string key, ILogSink log, Func<T> createDefault) where T : class
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(createDefault);
        if (TryLoad(preferences, key, log, out T? loaded)) return loaded!;
        var created = createDefault();
        Save(preferences, key, created);
        return created;
    }

    /// <summary>
    /// True with the value when the key holds readable text. False when the key is missing, or when
    /// its text was unreadable: then the text has been moved to the backup key and logged.
    /// </summary>
    public static bool TryLoad<T>(IPreferences preferences, string key, ILogSink? log, out T? value) where T : class
    {
        ArgumentNullException.ThrowIfNull(preferences);
        value = null;
        if (!preferences.HasKey(key)) return false;
        var text = preferences.GetString(key);
        try
        {
            value = SavedJson.Deserialize<T>(text);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            KeepUnreadable(preferences, key, text, log, e.Message);
            return false;
        }
        if (value is not null) return true;
        KeepUnreadable(preferences, key, text, log, "it holds no value");
        return false;
    }

    /// <summary>Moves text that cannot be read to the backup key so a fresh default can take its place.</summary>
    public static void KeepUnreadable(IPreferences preferences, string key, string text, ILogSink? log, string reason)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        // A value of another kind was already kept under the backup key by the store when it was read;
        // writing the empty text it yielded over that backup would lose it.
        if (!preferences.HasKey(key)) return;
        preferences.SetString(BackupKey(key), text);
        preferences.DeleteKey(key);
        (log ?? EngineContext.Current?.Log)?.Error($"Saved data under '{key}' could not be read ({reason}); kept under '{BackupKey(key)}', defaults used.");
    }

    /// <summary>
    /// Keeps the text under <paramref name="key"/> at the backup key before the caller saves a repaired
    /// value in its place: readable text with values that cannot stand (<paramref name="problems"/>).
    /// </summary>
    public static void KeepRepaired(IPreferences preferences, string key, ILogSink? log, IReadOnlyList<string> problems)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(problems);
        preferences.SetString(BackupKey(key), preferences.GetString(key));
        (log ?? EngineContext.Current?.Log)?.Error($"Saved data under '{key}' held values that cannot be used ({string.Join("; ", problems)}); the original kept under '{BackupKey(key)}', those values replaced.");
    }
}
