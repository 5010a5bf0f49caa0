namespace Dayfarer.Game.Presentation.Animation;

/// <summary>Names of animations and animation events to their enumeration values.</summary>
public static class CharacterAnimatorGenerics
{
    /// <summary>Exact, case-sensitive value names; anything else (numbers included) is BLANK.</summary>
    public static CharacterAnimationEventTypeEnum EventNameToType(string? name) => Parse<CharacterAnimationEventTypeEnum>(name);

    public static CharacterAnimationTypeEnum AnimationNameToType(string? name) => Parse<CharacterAnimationTypeEnum>(name);

    private static T Parse<T>(string? name) where T : struct, Enum
    {
        if (string.IsNullOrEmpty(name)) return default;
        // Enum.TryParse would accept "3" or " IDLE"; only a value's own name counts.
        foreach (var value in Enum.GetValues<T>())
        {
            if (string.Equals(value.ToString(), name, StringComparison.Ordinal)) return value;
        }
        return default;
    }
}
