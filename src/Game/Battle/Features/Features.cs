/*
 * Holds the feature kinds that skills and weapons apply to a character. A feature is first aimed
 * with InitializeFeature, then run with UseFeature; those that reach for Character throw if it was
 * never aimed. Some kinds ask IsUsable, which rolls against a chance unless the feature is flat,
 * while others act without a roll. Stat changes mostly go through the base class's Change, which
 * picks raise, lower or set. Clone calls the copy constructor of its own class, so a new setting
 * must be added there too or copies lose it.
 */
using System.Globalization;
using Dayfarer.Game.Battle.Battle;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Features;

/// <summary>Does nothing; the fallback kind.</summary>
public sealed class Feature : FeatureBase
{
    public Feature()
    {
    }

    /// <summary>
    /// Takes the base type so that FeatureCreator can fall back to it for a kind it does not know.
    /// </summary>
    public Feature(FeatureBase other) : base(other)
    {
    }

    public override FeatureBaseTypeEnum BaseType => FeatureBaseTypeEnum.BASE;
    public override void UseFeature()
    {
    }

    public override FeatureBase Clone() => new Feature(this);
}

/// <summary>Attaches an effect once per whole number below the value (2.5 gives three attempts).</summary>
public sealed class EffectTrigger : FeatureBase
{
    public EffectTrigger()
    {
    }

    public EffectTrigger(EffectTrigger other) : base(other) => EffectId = other.EffectId;

    public EffectIdEnum EffectId { get; set; }
    public override FeatureBaseTypeEnum BaseType => FeatureBaseTypeEnum.EFFECT_TRIGGER;

    public override void UseFeature()
    {
        // Checked once, outside the loop; checking per attempt would roll separately for each one
        // and change the odds.
        if (!IsUsable()) return;
        for (var k = 0; k < InitialValue; k++) Character.CharacterEffects.AddEffect(EffectId);
    }

    public override FeatureBase Clone() => new EffectTrigger(this);
}

/// <summary>Changes a stat by the value; the chance may come from another stat of the character.</summary>
public class FeaturesWithSkills : FeatureBase
{
    public FeaturesWithSkills()
    {
    }

    public FeaturesWithSkills(FeaturesWithSkills other) : base(other)
    {
        ChangeStatId = other.ChangeStatId;
        ExecutionStatId = other.ExecutionStatId;
    }

    public StatIdEnum ChangeStatId { get; set; }
    public StatIdEnum ExecutionStatId { get; set; }
    public override FeatureBaseTypeEnum BaseType => FeatureBaseTypeEnum.FEATURES_WITH_SKILLS;

    public override bool IsUsable()
    {
        // A flat feature skips both the draw and the stat lookup.
        if (IsFlat) return true;
        var roll = CalculateChance();
        var chanceStat = Character.CharacterStats.GetStat(ChangeStatId);
        // An existing stat wins over InitialChance even when it is 0. The roll is a whole number
        // from 0 to 99, so a chance of 25 passes on 0 to 24, 0 never passes and 100 always does.
        return roll < (chanceStat?.Value ?? InitialChance);
    }

    public override void UseFeature()
    {
        var stat = Character.CharacterStats.GetStat(ExecutionStatId);
        // The null test stands first, so a missing stat ends the call without drawing a random
        // number.
        if (stat is null || !IsUsable()) return;
        // The value is used as an amount, not a percentage: 15 with DECREASE passes 15 to
        // DecreaseValue.
        Change(stat, InitialValue);
    }

    public override FeatureBase Clone() => new FeaturesWithSkills(this);
}

/// <summary>Changes a stat by (value + a bonus stat) percent of another stat.</summary>
public sealed class FeaturesWithDepended : FeaturesWithSkills
{
    public FeaturesWithDepended()
    {
    }

    /// <summary>
    /// The base constructor copies the chance stat and the changed stat, leaving just the two
    /// settings this class adds.
    /// </summary>
    public FeaturesWithDepended(FeaturesWithDepended other) : base(other)
    {
        DependedStatId = other.DependedStatId;
        PercentageIncreaseStatId = other.PercentageIncreaseStatId;
    }

    public StatIdEnum DependedStatId { get; set; }
    public StatIdEnum PercentageIncreaseStatId { get; set; }
    public override FeatureBaseTypeEnum BaseType => FeatureBaseTypeEnum.FEATURES_WITH_DEPENDED;

    public override void UseFeature()
    {
        // Uses the inherited check, so the chance can come from ChangeStatId here as well.
        if (!IsUsable()) return;
        var stats = Character.CharacterStats;
        // BLANK means no bonus is configured; a configured stat the character lacks also adds 0.
        var bonus = PercentageIncreaseStatId == StatIdEnum.BLANK ? 0f : stats.GetStat(PercentageIncreaseStatId)?.Value ?? 0f;
        var depended = stats.GetStat(DependedStatId)?.Value ?? 0f;
        // The bonus adds percentage points: value 20, bonus 5 and a source stat of 400 give 25 *
        // 0.01 * 400 = 100.
        var amount = (InitialValue + bonus) * 0.01f * depended;
        var stat = stats.GetStat(ExecutionStatId);
        if (stat is null) return;
        // Kept before Change because the stat is altered in place and the log needs both values.
        var before = stat.Value;
        Change(stat, amount);
        Character.Environment.Log?.Info("Stat Changed: " + ExecutionStatId + "\n"
            + string.Format(CultureInfo.InvariantCulture, " Pre Value: {0}\n", before)
            + string.Format(CultureInfo.InvariantCulture, " Next Value: {0}\n", stat.Value)
            + " Change Type: " + ValueTypeEnum);
    }

    /// <summary>
    /// Overrides the inherited Clone, which would return a FeaturesWithSkills without the source
    /// and bonus stats.
    /// </summary>
    public override FeatureBase Clone() => new FeaturesWithDepended(this);
}

/// <summary>Changes a stat by a percentage of another stat of the character.</summary>
public sealed class FeatureWithTarget : FeatureBase
{
    private Character.CharacterBase? _targetCharacter;

    public FeatureWithTarget()
    {
    }

    public FeatureWithTarget(FeatureWithTarget other) : base(other)
    {
        DependedStatId = other.DependedStatId;
        ExecutionStatId = other.ExecutionStatId;
        _targetCharacter = other._targetCharacter;
    }

    public StatIdEnum DependedStatId { get; set; }
    public StatIdEnum ExecutionStatId { get; set; }
    public Character.CharacterBase? TargetCharacter => _targetCharacter;
    public override FeatureBaseTypeEnum BaseType => FeatureBaseTypeEnum.FEATURE_WITH_TARGETS;

    public void SetTarget(Character.CharacterBase targetCharacter) => _targetCharacter = targetCharacter;

    public override void UseFeature()
    {
        // A failed check ends the call before any stat is read or changed.
        if (!IsUsable()) return;
        var stats = Character.CharacterStats;
        // Read before the change, so the amount rests on the old value even if both ids name the
        // same stat.
        var v = stats.GetStat(DependedStatId)?.Value ?? 0f;
        var stat = stats.GetStat(ExecutionStatId);
        if (stat is null) return;
        switch (ValueTypeEnum)
        {
            case ValueTypeEnum.DECREASE:
                stat.DecreaseValue(BattleGenerics.DecreaseByPercentage(v, InitialValue));
                break;
            case ValueTypeEnum.SET_VALUE:
                // Replaces the stat with the share itself: 50 percent of 80 sets it to 40.
                stat.SetValue(InitialValue * 0.01f * v);
                break;
            default:
                stat.IncreaseValue(BattleGenerics.IncreaseByPercentage(v, InitialValue));
                break;
        }
    }

    public override FeatureBase Clone() => new FeatureWithTarget(this);
}

/// <summary>Refills the character's hit points (no roll).</summary>
public sealed class FullHpTrigger : FeatureBase
{
    public FullHpTrigger()
    {
    }

    public FullHpTrigger(FullHpTrigger other) : base(other)
    {
    }

    public override FeatureBaseTypeEnum BaseType => FeatureBaseTypeEnum.FULL_HP_TRIGGER;

    public override void UseFeature()
    {
        var stats = Character.CharacterStats;
        // Writes the current maximum straight into the stat, so the result does not depend on how
        // many points were left.
        stats.Require(StatIdEnum.CURRENT_HP).SetValue(stats.ValueOf(StatIdEnum.MAX_HP));
    }

    public override FeatureBase Clone() => new FullHpTrigger(this);
}

/// <summary>Drains every living enemy's rage by the value, never below 0 (no roll).</summary>
public sealed class ReduceEnemyRageTrigger : FeatureBase
{
    public ReduceEnemyRageTrigger()
    {
    }

    public ReduceEnemyRageTrigger(ReduceEnemyRageTrigger other) : base(other)
    {
    }

    public override FeatureBaseTypeEnum BaseType => FeatureBaseTypeEnum.REDUCE_ENEMY_RAGE_TRIGGER;

    public override void UseFeature()
    {
        var controller = Character.BattleController;
        // A character without a battle controller has no enemies to drain, so the feature quietly
        // does nothing.
        if (controller is null) return;
        // Loops over a snapshot, so the loop does not depend on the enemy sequence staying
        // unchanged while rage is written.
        foreach (var enemy in controller.GetEnemies().ToList())
        {
            var rage = enemy.CharacterStats.Require(StatIdEnum.CURRENT_RAGE);
            // Rage 30 drained by 50 stops at 0, and by 20 leaves 10. ValueTypeEnum is not
            // consulted.
            rage.SetValue(MathF.Max(rage.Value - InitialValue, 0f));
        }
    }

    public override FeatureBase Clone() => new ReduceEnemyRageTrigger(this);
}

/// <summary>Base of the two features that add or switch off a skill.</summary>
public abstract class SkillTrigger : FeatureBase
{
    protected SkillTrigger()
    {
    }

    /// <summary>
    /// Copies the reference, so a feature and its clones share one skill config.
    /// </summary>
    protected SkillTrigger(SkillTrigger other) : base(other) => SkillConfigBase = other.SkillConfigBase;

    public SkillConfigBase? SkillConfigBase { get; set; }
}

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
        // Each use asks the config for a new skill, so using the feature twice makes two AddSkill
        // calls.
        if (SkillConfigBase?.GetNewSkill() is { } skill) Character.CharacterSkills.AddSkill(skill);
    }

    public override FeatureBase Clone() => new AddSkillTrigger(this);
}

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
        // Looks up the character's own skill by its config; if it has none, the call ends without
        // a log entry.
        var skill = Character.CharacterSkills.GetSkill(SkillConfigBase);
        if (skill is null) return;
        Character.Environment.Log?.Info("Skill removed from " + Character.GetDisplayName());
        // Switches the skill off through its state; nothing here takes it out of the character's
        // skills.
        skill.ChangeState(false);
    }

    public override FeatureBase Clone() => new RemoveSkillTrigger(this);
}
