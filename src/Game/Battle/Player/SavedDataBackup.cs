using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;

namespace Dayfarer.Game.Battle.Player;

/// <summary>Keeps unreadable saved text aside so a broken save never stops the game from starting.</summary>
public static class SavedDataBackup
{
    public const string Suffix = "_BACKUP";

    public static void Keep(IPreferences preferences, string key, string text, Exception error, ILogSink? log)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.SetString(key + Suffix, text);
        log?.Error($"Saved data under '{key}' could not be read and was replaced by defaults; the old text is kept under '{key + Suffix}'. {error.Message}");
    }
}
