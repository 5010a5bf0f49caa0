using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Core.Persistence;
using Newtonsoft.Json;

namespace Dayfarer.Game.Battle.Player;

/// <summary>Keeps unreadable saved text aside so a broken save never stops the game from starting.</summary>
public static class SavedDataBackup
{
    public const string Suffix = "_BACKUP";

    /// <summary>The saved value under the key; null when there is none or it could not be read (then kept aside).</summary>
    public static T? Read<T>(IPreferences preferences, string key, ILogSink? log) where T : class
    {
        ArgumentNullException.ThrowIfNull(preferences);
        if (!preferences.HasKey(key)) return null;
        var text = preferences.GetString(key);
        try
        {
            return SavedJson.Deserialize<T>(text) ?? throw new JsonSerializationException("the saved text is empty");
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException)
        {
            Keep(preferences, key, text, e, log);
            return null;
        }
    }

    public static void Keep(IPreferences preferences, string key, string text, Exception error, ILogSink? log)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.SetString(key + Suffix, text);
        log?.Error($"Saved data under '{key}' could not be read and was replaced by defaults; the old text is kept under '{key + Suffix}'. {error.Message}");
    }
}
