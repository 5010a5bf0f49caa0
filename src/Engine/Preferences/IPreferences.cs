namespace Dayfarer.Engine.Preferences;

/// <summary>
/// The local key-value store of strings, integers and floats. A set or delete is durable when it
/// returns; a scope groups the writes of one player action into one all-or-nothing write.
/// </summary>
public interface IPreferences
{
    bool HasKey(string key);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    void DeleteKey(string key);

    /// <summary>Writes are durable already; kept for callers that flush explicitly.</summary>
    void Save();

    /// <summary>Groups writes until the scope is disposed; scopes nest, the outermost commits.</summary>
    IDisposable BeginScope();
}
