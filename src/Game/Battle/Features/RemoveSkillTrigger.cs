/*
 * Switches off a skill the character holds, looked up by SkillConfigBase, by calling
 * ChangeState(false) on it. Without a config or a matching skill, UseFeature returns with no log
 * line.
 */
using System.Globalization;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Features;

/// <summary>
/// UseFeature does not ask IsUsable, so no chance decides the outcome.
/// </summary>
public sealed class RemoveSkillTrigger : SkillTrigger
{
    public RemoveSkillTrigger()
    {
    }

    public RemoveSkillTrigger(RemoveSkillTrigger other) : base(other)
    {
    }

    public override FeatureBaseTypeEnum BaseType => FeatureBaseTypeEnum.REMOVE_SKILL_TRIGGER;

    public override void UseFeature()
    {
        if (SkillConfigBase is null) return;
        var skill = Character.CharacterSkills.GetSkill(SkillConfigBase);
        if (skill is null) return;
        Character.Environment.Log?.Info("Skill removed from " + Character.GetDisplayName());
        skill.ChangeState(false);
    }

    public override FeatureBase Clone() => new RemoveSkillTrigger(this);
}
