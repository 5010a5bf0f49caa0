/*
 * A skill that runs on dagger hits and undoes its gain when the turn ends. The turn's start saves
 * the dagger damage stat, hits during the turn may raise it through Run, and the turn's end writes
 * the saved value back. The start callback must therefore come before the end one.
 */
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Skills.Config;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>Runs on the owner's dagger hits; what it adds to dagger damage lasts until the end of that turn.</summary>
public sealed class DaggerProficiency : SkillBase
{
    private float _firstDmg;

    public DaggerProficiency(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
    }

    private DaggerProficiency(DaggerProficiency prototype) : base(prototype) => _firstDmg = prototype._firstDmg;

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.DAGGER_PROFICIENCY;

    public override void OnAttackCallback(AttackEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (BattleGenerics.IsDagger(args.HitWeapon)) Run();
    }

    public override void TurnStartCallback(int turnIndex)
    {
        // An owner without stats, or without this stat, saves 0, and the write-back is skipped if
        // it is still missing.
        _firstDmg = DaggerDamage()?.Value ?? 0f;
        Trace("First Dmg: {0}", _firstDmg);
    }

    public override void TurnCompleteCallback(int turnIndex)
    {
        Trace("TURN COMPLET!! {0}", _firstDmg);
        // With 10 saved and hits raising it to 25, this sets 10 again; any other change made to
        // the stat during the turn is lost too.
        DaggerDamage()?.SetValue(_firstDmg);
    }

    public override SkillBase Clone() => new DaggerProficiency(this);

    private StatBase? DaggerDamage() => Owner.CharacterStats.StatSet?.GetStat(StatIdEnum.DAGGER_DMG_INCREASE);
}
