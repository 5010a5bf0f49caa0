using Dayfarer.Game.Battle.Battle;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Skills;

/// <summary>A skill's library entry: identity, tier, when it runs, the order of its hooks and its prototype.</summary>
public class SkillConfigBase
{
    public SkillIdentity SkillIdentity { get; set; } = new();

    public SkillIdEnum SkillUpgradeId { get; set; }

    public SkillTierTypeEnum TierType { get; set; }

    public ExecutionTypeEnum ExecutionType { get; set; }

    public int DefaultEventOrder { get; set; }

    /// <summary>The prototype every character copies.</summary>
    public SkillBase? Skill { get; set; }

    public SkillBase? GetNewSkill() => Skill?.Clone();
}

/// <summary>A skill whose one feature other weapons borrow (daggers, spears, flames).</summary>
public sealed class SharedFeatureConfig : SkillConfigBase
{
    public FeatureBase? SharedFeature { get; set; }
}
