namespace Dayfarer.Engine.World.Rendering;

/// <summary>Named float inputs of one renderer's drawing (a per-renderer property block).</summary>
public sealed class MaterialProperties
{
    /// <summary>The dissolve of the standard sprite drawing: 1 fully visible, 0 dissolved.</summary>
    public const string DissolveFade = "_FullAlphaDissolveFade";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public void Clear() => _floats.Clear();
}
