using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;

namespace Dayfarer.Engine.Resources;

/// <summary>Object templates by resource path ("Prefabs/…"), each a factory that builds a fresh copy.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<EngineContext, Transform?, GameObject>> _templates = new(StringComparer.Ordinal);

    public void Register(string resourcePath, Func<EngineContext, Transform?, GameObject> factory)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(resourcePath);
        ArgumentNullException.ThrowIfNull(factory);
        _templates[resourcePath] = factory;
    }

    public bool Has(string resourcePath) => _templates.ContainsKey(resourcePath);

    /// <summary>Builds a copy under <paramref name="parent"/>; its components wake together once it is whole.</summary>
    public GameObject Instantiate(string resourcePath, Transform? parent = null)
    {
        if (!_templates.TryGetValue(resourcePath, out var factory))
            throw new KeyNotFoundException($"No template at '{resourcePath}'.");
        var context = EngineContext.Require();
        using (context.Objects.BeginBatch())
        {
            return factory(context, parent);
        }
    }
}
