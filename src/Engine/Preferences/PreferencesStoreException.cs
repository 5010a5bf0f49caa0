namespace Dayfarer.Engine.Preferences;

/// <summary>
/// The preference store could not be opened or could not save: locked, disk full, read-only, a bad
/// write-ahead log. The player's file is left where it is; the message says what went wrong and where.
/// </summary>
public sealed class PreferencesStoreException(string message, Exception? inner = null) : IOException(message, inner);
