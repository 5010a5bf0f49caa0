/*
 * Marks the owner's light spears when the skill is claimed; the spears keep the mark themselves,
 * so nothing is stored here.
 */
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>Its shared feature rides on every spear; claiming it marks the owner's light spears as magic.</summary>
public sealed class MagicSpear : SkillBase
{
    public MagicSpear(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
        // The result is dropped because only the check matters: a config of another class throws
        // InvalidDataException while the prototype is built.
        KindConfig.Require<SharedFeatureConfig>(config, nameof(MagicSpear));
    }

    private MagicSpear(MagicSpear prototype) : base(prototype)
    {
    }

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.MAGIC_SPEAR;

    public override void ClaimSkill()
    {
        base.ClaimSkill();
        // The loop reaches the spears that are in the owner's list at this moment.
        foreach (var skill in Owner.CharacterSkills.GetSkills())
        {
            if (skill is LightSpearBase spear) spear.SetMagicSpear(true);
        }
    }

    public override SkillBase Clone() => new MagicSpear(this);
}
