using Dayfarer.Engine.Skeletal.Data;

namespace Dayfarer.Game.Presentation.Art;

/// <summary>
/// A drawn, animated thing other than a character (weapon, effect, event prop, chest): its prop id,
/// the visual class that drives it, its skeleton, and its clips by role ("first", "end", ...).
/// </summary>
public sealed record SkeletalArt(string Id, string Kind, SkeletonData Data, IReadOnlyDictionary<string, string> Clips)
{
    /// <summary>The bone a knife-like visual turns toward its target, when it has one.</summary>
    public string? OverrideBone { get; init; }

    /// <summary>Clip roles that loop when played.</summary>
    public IReadOnlySet<string> Looping { get; init; } = new HashSet<string>();

    public string Clip(string role) =>
        Clips.TryGetValue(role, out var name) ? name : throw new KeyNotFoundException($"'{Id}' has no '{role}' clip.");
}
