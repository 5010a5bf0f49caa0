namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>The config class a kind reads; a wrong one is caught when the prototype is built.</summary>
internal static class KindConfig
{
    public static T Require<T>(SkillConfigBase config, string kind) where T : SkillConfigBase =>
        config as T ?? throw new InvalidDataException(
            $"Skill {config.SkillIdentity.SkillId}: a {kind} needs a {typeof(T).Name}, not a {config.GetType().Name}.");
}
