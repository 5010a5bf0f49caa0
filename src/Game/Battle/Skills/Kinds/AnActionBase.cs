/*
 * A skill that reacts to its owner losing hit points by running at once. It adds no state of its
 * own, so Clone only needs the base's copy constructor.
 */
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>Runs at every loss of the owner's hit points.</summary>
public sealed class AnActionBase : SkillBase
{
    public AnActionBase(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
    }

    private AnActionBase(AnActionBase prototype) : base(prototype)
    {
    }

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.AN_ACTION_BASE;

    /// <summary>
    /// The amount is ignored: a loss of 1 and a loss of 500 each cause one run.
    /// </summary>
    public override void OnHpChangeCallback(float hpValue) => Run();

    public override SkillBase Clone() => new AnActionBase(this);
}
