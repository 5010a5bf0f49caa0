/*
 * Backs PreferencesBase with a dictionary that keeps each value with its kind; keys are compared
 * ordinally, so case matters, and nothing outlives the instance.
 */
using Dayfarer.Engine.Logging;

namespace Dayfarer.Engine.Preferences;

/// <summary>Preferences held in memory only, for tests.</summary>
public sealed class MemoryPreferences(ILogSink? log = null) : PreferencesBase(log)
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Keys => _values.Keys;

    private protected override bool TryRead(string key, out PreferenceValue value) => _values.TryGetValue(key, out value);

    private protected override void Write(string key, PreferenceValue value) => _values[key] = value;

    private protected override void Remove(string key) => _values.Remove(key);

    /// <summary>
    /// Write stores its value at once, so a scope neither delays nor undoes anything and one shared
    /// object can serve every call.
    /// </summary>
    public override IDisposable BeginScope() => NoScope.Instance;

    private sealed class NoScope : IDisposable
    {
        public static readonly NoScope Instance = new();

        public void Dispose() { }
    }
}
