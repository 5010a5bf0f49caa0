using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Skills;

/// <summary>A skill's library entry: identity, tier, upgrade link, when it runs, the order of its hooks and its prototype.</summary>
public class SkillConfigBase
{
    public SkillIdentity SkillIdentity { get; set; } = new();

    /// <summary>On a normal skill the upgrade offered for it later; on an upgrade the skill that must be owned first.</summary>
    public SkillIdEnum SkillUpgradeId { get; set; }

    public SkillTypeEnum SkillTypeEnum { get; set; }

    /// <summary>The sprite name of the skill's icon.</summary>
    public string? Icon { get; set; }

    public SkillTierTypeEnum TierType { get; set; }

    public ExecutionTypeEnum ExecutionType { get; set; }

    public int DefaultEventOrder { get; set; }

    /// <summary>The prototype every character copies; never used in battle itself.</summary>
    public SkillBase? Skill { get; set; }

    /// <summary>A fresh run-time copy of the prototype, or none (logged) when there is no prototype.</summary>
    public SkillBase? GetNewSkill(Dayfarer.Engine.Logging.ILogSink? log = null)
    {
        if (Skill is null)
        {
            log?.Error("Skill is not assigned in the inspector.");
            return null;
        }
        return SkillCreator.SkillCloneCreator(Skill);
    }
}

/// <summary>A skill whose one feature other weapons borrow (daggers, spears, flames).</summary>
public sealed class SharedFeatureConfig : SkillConfigBase
{
    public FeatureBase? SharedFeature { get; set; }
}
