namespace Dayfarer.Engine.Preferences;

/// <summary>Where a value that cannot be read is kept: its key with the backup suffix.</summary>
public static class PreferenceKeys
{
    /// <summary>Appended to a key to name where its unreadable value is kept.</summary>
    public const string BackupSuffix = "_BACKUP";

    public static string Backup(string key) => key + BackupSuffix;

    public static bool IsBackup(string key) => key.EndsWith(BackupSuffix, StringComparison.Ordinal);
}
