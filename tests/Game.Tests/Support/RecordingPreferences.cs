/*
 * Passes reads and writes on to in-memory preferences and notes the key of each write or delete on
 * the way. A depth counter, raised by BeginScope and lowered when the scope is disposed, tells
 * Note whether a write came inside a scope.
 */
using Dayfarer.Engine.Preferences;

namespace Dayfarer.Game.Tests.Support;

/// <summary>In-memory preferences that count writes and scopes, to show what one action wrote and how.</summary>
internal sealed class RecordingPreferences : IPreferences
{
    private readonly MemoryPreferences _inner = new();
    /// <summary>
    /// Number of open scopes; a counter and not a flag, because scopes can nest.
    /// </summary>
    private int _depth;

    /// <summary>
    /// Keys in the order written, with repeats: setting one key twice gives two entries, and a
    /// delete counts too.
    /// </summary>
    public List<string> Written { get; } = [];

    /// <summary>Keys written outside any scope.</summary>
    public List<string> WrittenOutsideScope { get; } = [];

    public IReadOnlyCollection<string> Keys => _inner.Keys;

    public bool HasKey(string key) => _inner.HasKey(key);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public void SetString(string key, string value) { Note(key); _inner.SetString(key, value); }
    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public void SetInt(string key, int value) { Note(key); _inner.SetInt(key, value); }
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public void SetFloat(string key, float value) { Note(key); _inner.SetFloat(key, value); }
    public void DeleteKey(string key) { Note(key); _inner.DeleteKey(key); }
    public void Save() { }

    public IDisposable BeginScope()
    {
        _depth++;
        return new Scope(this);
    }

    /// <summary>Every key and its text, to compare before and after.</summary>
    public Dictionary<string, string> Snapshot() => _inner.Keys.ToDictionary(k => k, k => _inner.GetString(k));

    /// <summary>
    /// Forgets the notes only; stored values and open scopes stay, so a test can set up first and
    /// record afterwards.
    /// </summary>
    public void Clear()
    {
        Written.Clear();
        WrittenOutsideScope.Clear();
    }

    private void Note(string key)
    {
        Written.Add(key);
        if (_depth == 0) WrittenOutsideScope.Add(key);
    }

    private sealed class Scope(RecordingPreferences owner) : IDisposable
    {
        /// <summary>
        /// Makes a second Dispose do nothing. Otherwise, with two scopes open, disposing the inner
        /// one twice would bring the depth to 0 and report writes in the outer scope as outside.
        /// </summary>
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            owner._depth--;
        }
    }
}
