namespace Dayfarer.Engine.Preferences;

/// <summary>The typed face over a store of <see cref="PreferenceValue"/>s; stores supply read, write and delete.</summary>
public abstract class PreferencesBase : IPreferences
{
    private protected abstract bool TryRead(string key, out PreferenceValue value);

    private protected abstract void Write(string key, PreferenceValue value);

    private protected abstract void Remove(string key);

    public bool HasKey(string key) => TryRead(Check(key), out _);

    public string GetString(string key, string defaultValue = "") =>
        TryRead(Check(key), out var v) ? v.AsString(defaultValue) : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(Check(key), PreferenceValue.OfString(value));
    }

    public int GetInt(string key, int defaultValue = 0) => TryRead(Check(key), out var v) ? v.AsInt(defaultValue) : defaultValue;

    public void SetInt(string key, int value) => Write(Check(key), PreferenceValue.OfInt(value));

    public float GetFloat(string key, float defaultValue = 0f) => TryRead(Check(key), out var v) ? v.AsFloat(defaultValue) : defaultValue;

    public void SetFloat(string key, float value) => Write(Check(key), PreferenceValue.OfFloat(value));

    public void DeleteKey(string key) => Remove(Check(key));

    public virtual void Save() { }

    public abstract IDisposable BeginScope();

    private static string Check(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
