namespace Dayfarer.Game.Battle.Skills.Config;

/// <summary>A skill that needs nothing besides the common entry.</summary>
public sealed class SkillConfig : SkillConfigBase
{
}
