using Dayfarer.Engine.Resources;
using Dayfarer.Engine.Skeletal.Data;

namespace Dayfarer.Engine.Skeletal.Json;

/// <summary>Skeleton files by resource path, read once per store and shared by every instance.</summary>
public sealed class SkeletonResources(ResourceStore store)
{
    private readonly Dictionary<string, SkeletonData> _loaded = new(StringComparer.Ordinal);

    /// <summary>The skeleton at <paramref name="resourcePath"/>; a missing or broken file fails with its path.</summary>
    public SkeletonData Load(string resourcePath)
    {
        if (_loaded.TryGetValue(resourcePath, out var data)) return data;
        var text = store.LoadText(resourcePath) ?? throw new FileNotFoundException($"No skeleton at '{resourcePath}'.", resourcePath);
        try
        {
            data = SkeletonJson.Read(text);
        }
        catch (Exception e) when (e is FormatException or Newtonsoft.Json.JsonException or ArgumentException)
        {
            throw new FormatException($"The skeleton at '{resourcePath}' cannot be read: {e.Message}", e);
        }
        _loaded[resourcePath] = data;
        return data;
    }
}
