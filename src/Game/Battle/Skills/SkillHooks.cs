/*
 * Finds, by reflection on a skill's class, which event callbacks it overrides, so that
 * SkillBase.SetActions attaches only those. Of answers from a cache shared by all skills and runs
 * Find on a miss. Find asks Overrides about the callbacks and gathers the answers as flags, which
 * SetActions then tests with Has.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Dayfarer.Game.Battle.Skills;

/// <summary>The ten events a skill can hook into.</summary>
[Flags]
public enum SkillHook
{
    /// <summary>
    /// Each hook is a single bit because SetActions counts the set bits to size its slots: Attack
    /// and Death give 384, two slots.
    /// </summary>
    None = 0,
    BattleStart = 1,
    BattleComplete = 2,
    CharacterDeath = 4,
    BattleTurnStart = 8,
    BattleTurnComplete = 16,
    TurnComplete = 32,
    TurnStart = 64,
    Attack = 128,
    Death = 256,
    HpChange = 512,
}

/// <summary>Which hooks a skill class actually fills in, worked out once per class.</summary>
public static class SkillHooks
{
    private static readonly ConcurrentDictionary<Type, SkillHook> Cache = new();

    /// <summary>
    /// Concurrent first calls may run Find twice, harmlessly, since its result depends only on the
    /// type.
    /// </summary>
    public static SkillHook Of(Type skillType) => Cache.GetOrAdd(skillType, Find);

    public static bool Has(this SkillHook hooks, SkillHook hook) => (hooks & hook) != 0;

    private static SkillHook Find(Type type)
    {
        var hooks = SkillHook.None;
        if (Overrides(type, nameof(SkillBase.OnBattleStartCallback))) hooks |= SkillHook.BattleStart;
        // The base battle-complete callback resets the skill, so a kind with its own reset needs it.
        if (Overrides(type, nameof(SkillBase.BattleCompleteCallback)) || Overrides(type, nameof(SkillBase.ResetSkill))) hooks |= SkillHook.BattleComplete;
        // The signal itself reaches a private SkillBase method, which drops the owner's own death
        // before calling this override.
        if (Overrides(type, nameof(SkillBase.OnCharacterDeathCallback))) hooks |= SkillHook.CharacterDeath;
        if (Overrides(type, nameof(SkillBase.BattleTurnStartCallback))) hooks |= SkillHook.BattleTurnStart;
        if (Overrides(type, nameof(SkillBase.BattleTurnCompleteCallback))) hooks |= SkillHook.BattleTurnComplete;
        if (Overrides(type, nameof(SkillBase.TurnCompleteCallback))) hooks |= SkillHook.TurnComplete;
        if (Overrides(type, nameof(SkillBase.TurnStartCallback))) hooks |= SkillHook.TurnStart;
        if (Overrides(type, nameof(SkillBase.OnAttackCallback))) hooks |= SkillHook.Attack;
        if (Overrides(type, nameof(SkillBase.OnDeathCallback))) hooks |= SkillHook.Death;
        if (Overrides(type, nameof(SkillBase.OnHpChangeCallback))) hooks |= SkillHook.HpChange;
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        // Finds the most derived public version, so an override inherited from an intermediate
        // kind counts too; a second public overload of a callback could make this lookup throw as
        // ambiguous.
        var method = type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance);
        return method is not null && method.DeclaringType != typeof(SkillBase);
    }
}
