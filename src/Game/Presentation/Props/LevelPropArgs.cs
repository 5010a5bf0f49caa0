namespace Dayfarer.Game.Presentation.Props;

/// <summary>One pooled prop kind: the template's resource path, a display name nothing reads, and the pool id.</summary>
public readonly record struct LevelPropArgs(string Prefab, string Name, string Id);
