/*
 * A skill that throws on a cooldown counted in the owner's turns. It hooks its own listener to the
 * turn start, beside whatever the base hooks up, and that listener either runs the skill or adds
 * one to the count. The cooldown is read from the stats each time, so a change takes effect at the
 * next turn.
 */
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>
/// Throws at the owner's first turn and then every DAGGER_COOLDOWN turns (every turn at 1 or less). It
/// ignores the armed flag, so a remove-skill feature does not stop it.
/// </summary>
public sealed class DaggerSkill : SkillBase
{
    private const int OrderUp = 1;

    private readonly Action<int> _onTurnStartOrderUp;
    private int _turnCount;

    public DaggerSkill(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
        KindConfig.Require<SharedFeatureConfig>(config, nameof(DaggerSkill));
        _onTurnStartOrderUp = TurnStartCallbackOrderUp;
    }

    private DaggerSkill(DaggerSkill prototype) : base(prototype)
    {
        _turnCount = prototype._turnCount;
        // Bound to this copy; sharing the prototype's delegate would advance the prototype's count
        // instead.
        _onTurnStartOrderUp = TurnStartCallbackOrderUp;
    }

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.DAGGER_SKILL;

    public override void SetActions(bool onEnable)
    {
        base.SetActions(onEnable);
        if (character is null) return;
        if (onEnable) character.TurnStartEvent.RegisterListener(_onTurnStartOrderUp, OrderUp);
        else character.TurnStartEvent.UnregisterListener(_onTurnStartOrderUp);
    }

    public override void Initialize(Character.CharacterBase character)
    {
        base.Initialize(character);
        // Comes after the base call because the reset reads the owner's stats.
        ResetSkill();
    }

    /// <summary>
    /// A full count makes the next turn throw without waiting.
    /// </summary>
    public override void ResetSkill() => _turnCount = Cooldown();

    public void TurnStartCallbackOrderUp(int turnIndex)
    {
        // With a cooldown of 3 the count starts at 3: turn 1 throws and sets 0, turns 2 and 3
        // raise it to 2, and turn 4 throws again.
        if (_turnCount >= Cooldown() - 1)
        {
            _turnCount = 0;
            Run();
        }
        else
        {
            _turnCount++;
        }
    }

    public override void Run()
    {
        RunFeatures();
        RunSkill();
    }

    public override SkillBase Clone() => new DaggerSkill(this);

    /// <summary>
    /// The cast drops fractions, so 2.9 counts as 2; a missing stat gives 0, which throws every
    /// turn.
    /// </summary>
    private int Cooldown() => Owner.CharacterStats.StatSet is { } stats && stats.TryGetValue(StatIdEnum.DAGGER_COOLDOWN, out var cooldown) ? (int)cooldown : 0;
}
