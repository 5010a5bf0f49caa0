using Dayfarer.Engine.Logging;
using Newtonsoft.Json;

namespace Dayfarer.Engine.Resources;

/// <summary>
/// Text and JSON assets by resource path ("Scriptable Objects/Configs/GameConfig"), read from the
/// resource folder once and cached. Paths stay inside that folder.
/// </summary>
public sealed class ResourceStore(string root, ILogSink log)
{
    private static readonly string[] Extensions = [".json", ".txt", ""];

    private readonly Dictionary<string, string> _overrides = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, Type), object> _cache = [];

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>Puts text in place of a file (tests, generated assets); clears what was cached for that path.</summary>
    public void SetText(string resourcePath, string text)
    {
        _overrides[Normalise(resourcePath)] = text;
        foreach (var key in _cache.Keys.Where(k => k.Item1 == Normalise(resourcePath)).ToList()) _cache.Remove(key);
    }

    public bool Exists(string resourcePath) => LoadText(resourcePath) is not null;

    /// <summary>The asset's text, or null when there is none (logged only by callers that need it).</summary>
    public string? LoadText(string resourcePath)
    {
        var key = Normalise(resourcePath);
        if (_overrides.TryGetValue(key, out var text)) return text;
        var file = Resolve(key);
        return file is null ? null : File.ReadAllText(file);
    }

    /// <summary>Reads and caches a JSON asset; null when missing. A broken file throws with its path.</summary>
    public T? Load<T>(string resourcePath, JsonSerializerSettings? settings = null) where T : class
    {
        var key = (Normalise(resourcePath), typeof(T));
        if (_cache.TryGetValue(key, out var cached)) return (T)cached;
        var text = LoadText(resourcePath);
        if (text is null) return null;
        T? value;
        try
        {
            value = JsonConvert.DeserializeObject<T>(text, settings);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Resource '{resourcePath}' is not valid {typeof(T).Name} JSON: {e.Message}", e);
        }
        if (value is null) return null;
        _cache[key] = value;
        return value;
    }

    private string? Resolve(string key)
    {
        foreach (var ext in Extensions)
        {
            var full = Path.GetFullPath(Path.Combine(Root, key + ext));
            if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
            if (File.Exists(full)) return full;
        }
        return null;
    }

    private string Normalise(string resourcePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(resourcePath);
        var path = resourcePath.Replace('\\', '/').Trim('/');
        if (Path.IsPathRooted(path) || path.Split('/').Any(static s => s == ".."))
        {
            log.Warning($"Resource path '{resourcePath}' leaves the resource folder; refused.");
            throw new ArgumentException($"Resource path '{resourcePath}' must stay inside the resource folder.", nameof(resourcePath));
        }
        return path;
    }
}
