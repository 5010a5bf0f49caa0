using System.Globalization;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Features;

/// <summary>Base of the two features that add or switch off a skill.</summary>
public abstract class SkillTrigger : FeatureBase
{
    protected SkillTrigger()
    {
    }

    protected SkillTrigger(SkillTrigger other) : base(other) => SkillConfigBase = other.SkillConfigBase;

    public SkillConfigBase? SkillConfigBase { get; set; }
}
