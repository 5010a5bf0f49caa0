/*
 * Rolls a chance on each attack that has a target and, on success, lets features and skill act on
 * that target. OnAttackCallback stores the target before it calls Run, because the RunFeatures and
 * RunSkill overrides read it from the field. It stays stored until the next successful roll
 * replaces it.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>A hit may shrink its target: the features act on it and a shrink record is written.</summary>
public sealed class ShrinkSpell : SkillBase
{
    private readonly ShrinkSpellConfig _config;
    private CharacterBase? _targetCharacter;

    public ShrinkSpell(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
        _config = KindConfig.Require<ShrinkSpellConfig>(config, nameof(ShrinkSpell));
    }

    private ShrinkSpell(ShrinkSpell prototype) : base(prototype) => _config = prototype._config;

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.SHRINK_SPELL;

    public override void OnAttackCallback(AttackEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        // The target test comes first, so a hit without one uses up no random draw.
        if (args.Target is null || !BattleGenerics.CalculatePossibility(Owner.Environment.Random, _config.ShrinkChance)) return;
        _targetCharacter = args.Target;
        Run();
    }

    public override void RunFeatures()
    {
        // Aiming comes first so that the base call runs the features against this target.
        if (_targetCharacter is not null) AimFeatures(_targetCharacter);
        base.RunFeatures();
    }

    public override void RunSkill() => _targetCharacter?.Shrink();

    public override SkillBase Clone() => new ShrinkSpell(this);
}
