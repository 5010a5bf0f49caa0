using Dayfarer.Engine.Logging;

namespace Dayfarer.Engine.Preferences;

/// <summary>
/// The typed face over a store of <see cref="PreferenceValue"/>s; stores supply read, write and delete.
/// A value read as another kind than it was stored with yields the default, and its text is first kept
/// under the backup key, so the caller's fresh value never overwrites the only copy.
/// </summary>
public abstract class PreferencesBase(ILogSink? log = null) : IPreferences
{
    private protected abstract bool TryRead(string key, out PreferenceValue value);

    private protected abstract void Write(string key, PreferenceValue value);

    private protected abstract void Remove(string key);

    public bool HasKey(string key) => TryRead(Check(key), out _);

    public string GetString(string key, string defaultValue = "") =>
        TryReadAs(key, PreferenceKind.String, out var v) ? v.AsString(defaultValue) : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(Check(key), PreferenceValue.OfString(value));
    }

    public int GetInt(string key, int defaultValue = 0) => TryReadAs(key, PreferenceKind.Int, out var v) ? v.AsInt(defaultValue) : defaultValue;

    public void SetInt(string key, int value) => Write(Check(key), PreferenceValue.OfInt(value));

    public float GetFloat(string key, float defaultValue = 0f) => TryReadAs(key, PreferenceKind.Float, out var v) ? v.AsFloat(defaultValue) : defaultValue;

    public void SetFloat(string key, float value) => Write(Check(key), PreferenceValue.OfFloat(value));

    public void DeleteKey(string key) => Remove(Check(key));

    public virtual void Save() { }

    public abstract IDisposable BeginScope();

    private bool TryReadAs(string key, PreferenceKind kind, out PreferenceValue value)
    {
        if (!TryRead(Check(key), out value)) return false;
        if (value.Kind == kind) return true;
        var backup = PreferenceKeys.Backup(key);
        using (BeginScope())
        {
            Write(backup, PreferenceValue.OfString(value.Text));
            Remove(key);
        }
        log?.Error($"Preference '{key}' holds a {value.Kind.ToString().ToLowerInvariant()} where a {kind.ToString().ToLowerInvariant()} was expected; its text was kept under '{backup}', the default used.");
        return false;
    }

    private static string Check(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
