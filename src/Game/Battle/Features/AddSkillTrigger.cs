/*
 * Gives the character a skill newly built from the configured skill config each time the feature
 * is used.
 */
using System.Globalization;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Features;

public sealed class AddSkillTrigger : SkillTrigger
{
    public AddSkillTrigger()
    {
    }

    public AddSkillTrigger(AddSkillTrigger other) : base(other)
    {
    }

    public override FeatureBaseTypeEnum BaseType => FeatureBaseTypeEnum.ADD_SKILL_TRIGGER;

    public override void UseFeature()
    {
        // IsUsable is not consulted, so the chance and IsFlat play no part. A missing config, or
        // one that yields no skill, adds nothing.
        if (SkillConfigBase?.GetNewSkill() is { } skill) Character.CharacterSkills.AddSkill(skill);
    }

    public override FeatureBase Clone() => new AddSkillTrigger(this);
}
