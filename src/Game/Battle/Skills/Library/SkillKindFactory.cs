/*
 * Maps a skill kind to the class that implements it and states what each kind expects of its
 * library entry. SkillLibraryJson calls Create once it has read an entry's config, features and
 * triggers; SkillLibraryValidator later asks RequiredConfig about the finished prototype. The
 * methods describe the same kinds separately and must be changed together: RequiredConfig has to
 * agree with the KindConfig.Require calls in the constructors, and UsesTriggers with the arms of
 * Create that pass triggers on.
 */
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Skills.Config;
using Dayfarer.Game.Battle.Skills.Kinds;

namespace Dayfarer.Game.Battle.Skills.Library;

/// <summary>Builds a skill prototype of a kind, and names the config class each kind needs.</summary>
public static class SkillKindFactory
{
    /// <summary>
    /// The five attack kinds receive the trigger list; for the other kinds it is dropped without a
    /// message. A config of the wrong class makes a constructor that checks it throw
    /// InvalidDataException, which SkillLibraryJson rethrows as a JsonSerializationException. A
    /// kind without an arm of its own ends in a plain Skill, whose BaseType is SKILL, so a new kind
    /// left out here raises no error, and the validator, which goes by BaseType, asks for no
    /// special config.
    /// </summary>
    public static SkillBase Create(SkillBaseTypeEnum kind, SkillConfigBase config, IEnumerable<FeatureBase>? features, IEnumerable<AttackEventArgs>? triggers) => kind switch
    {
        SkillBaseTypeEnum.ATTACK_BASE_SKILL => new AttackBase(config, features, triggers),
        SkillBaseTypeEnum.TARGET_BASED_ATTACK_BASE => new TargetBasedAttackBase(config, features, triggers),
        SkillBaseTypeEnum.RESTORE_RAGE => new RestoreRage(config, features, triggers),
        SkillBaseTypeEnum.NON_STACK_ATTACK => new NonStackAttack(config, features, triggers),
        SkillBaseTypeEnum.HP_ATTACK_TRACKER => new HpAttackTracker(config, features, triggers),
        SkillBaseTypeEnum.HP_TRACKER => new HpTracker(config, features),
        SkillBaseTypeEnum.NON_STACK_HP_TRACKER => new NonStackHpTracker(config, features),
        SkillBaseTypeEnum.HP_RECOVERY => new HpRecoveryBase(config, features),
        SkillBaseTypeEnum.EACH_TURN_BASE => new EachTurnBase(config, features),
        SkillBaseTypeEnum.THUNDERBOLT => new Thunderbolt(config, features),
        SkillBaseTypeEnum.FROZEN_TOUCH => new FrozenTouch(config, features),
        SkillBaseTypeEnum.START_OF_BATTLE => new StartOfBattle(config, features),
        SkillBaseTypeEnum.AN_ACTION_BASE => new AnActionBase(config, features),
        SkillBaseTypeEnum.DEATH_BASE => new DeathBase(config, features),
        SkillBaseTypeEnum.REVIVE => new Revive(config, features),
        SkillBaseTypeEnum.OTHER_DEATH_BASE => new OtherDeathBase(config, features),
        SkillBaseTypeEnum.END_OF_BATTLE => new EndOfBattle(config, features),
        SkillBaseTypeEnum.GOLDEN => new Golden(config, features),
        SkillBaseTypeEnum.LIGHT_SPEAR_BASE => new LightSpearBase(config, features),
        SkillBaseTypeEnum.MAGIC_SPEAR => new MagicSpear(config, features),
        SkillBaseTypeEnum.DAGGER_SKILL => new DaggerSkill(config, features),
        SkillBaseTypeEnum.DAGGER_PROFICIENCY => new DaggerProficiency(config, features),
        SkillBaseTypeEnum.DOUBLE_TURN => new DoubleTurn(config, features),
        SkillBaseTypeEnum.SHRINK_SPELL => new ShrinkSpell(config, features),
        _ => new Skill(config, features),
    };

    /// <summary>The config class a kind reads (null: any).</summary>
    public static Type? RequiredConfig(SkillBaseTypeEnum kind) => kind switch
    {
        SkillBaseTypeEnum.HP_ATTACK_TRACKER or SkillBaseTypeEnum.HP_TRACKER or SkillBaseTypeEnum.NON_STACK_HP_TRACKER => typeof(HpTrackingConfig),
        SkillBaseTypeEnum.HP_RECOVERY => typeof(RoundHpTracker),
        SkillBaseTypeEnum.THUNDERBOLT => typeof(ThunderboltConfig),
        SkillBaseTypeEnum.FROZEN_TOUCH or SkillBaseTypeEnum.GOLDEN => typeof(CounterConfig),
        SkillBaseTypeEnum.MAGIC_SPEAR or SkillBaseTypeEnum.DAGGER_SKILL => typeof(SharedFeatureConfig),
        SkillBaseTypeEnum.DOUBLE_TURN => typeof(DoubleTurnSkillConfig),
        SkillBaseTypeEnum.SHRINK_SPELL => typeof(ShrinkSpellConfig),
        _ => null,
    };

    /// <summary>The kinds that read their trigger list.</summary>
    public static bool UsesTriggers(SkillBaseTypeEnum kind) => kind is SkillBaseTypeEnum.ATTACK_BASE_SKILL
        or SkillBaseTypeEnum.TARGET_BASED_ATTACK_BASE or SkillBaseTypeEnum.RESTORE_RAGE
        or SkillBaseTypeEnum.NON_STACK_ATTACK or SkillBaseTypeEnum.HP_ATTACK_TRACKER;
}
