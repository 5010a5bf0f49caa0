/*
 * Keeps an animation by name and looks it up only when asked, so a reference can be made before
 * any skeleton data exists.
 */
using Dayfarer.Engine.Skeletal.Data;

namespace Dayfarer.Game.Presentation.Animation;

/// <summary>Names one animation of a character's skeleton; an unset or unknown name fails when played.</summary>
public sealed record AnimationReference(string? Name)
{
    public static readonly AnimationReference Unset = new((string?)null);

    public Engine.Skeletal.Data.Animation Resolve(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Catches Unset and empty names first, so this error stays distinct from a name the
        // skeleton lacks.
        if (string.IsNullOrEmpty(Name)) throw new InvalidOperationException("The animation reference is not set.");
        return data.FindAnimation(Name) ?? throw new InvalidOperationException($"The skeleton '{data.Name}' has no animation '{Name}'.");
    }

    public static implicit operator AnimationReference(string name) => new(name);

    public static AnimationReference FromString(string name) => new(name);
}
