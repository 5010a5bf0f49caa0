namespace Dayfarer.Game.Core.Configuration.Registry;

/// <summary>The configuration assets one game has loaded and checked, by resource path.</summary>
internal sealed class ConfigAssetCache
{
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);

    public bool TryGet<T>(string path, out T? asset) where T : class
    {
        if (_assets.TryGetValue(path, out var found) && found is T typed)
        {
            asset = typed;
            return true;
        }
        asset = null;
        return false;
    }

    public void Set(string path, object asset) => _assets[path] = asset;
}
