using System.Globalization;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Effect;

/// <summary>
/// Poison and burn: several may be carried up to a stack limit (-1 = no limit, 0 = none), each tick
/// deals the carrier's own damage stat (never below 0).
/// </summary>
public abstract class StackingEffect : EffectBase
{
    protected StackingEffect()
    {
    }

    protected StackingEffect(StackingEffect other) : base(other)
    {
    }

    protected abstract StatIdEnum StackStat { get; }

    protected abstract StatIdEnum HitCountStat { get; }

    protected abstract StatIdEnum DamageStat { get; }

    /// <summary>Joins only while fewer than the limit are carried, so a lowered limit never lifts the cap.</summary>
    public override bool Initialize(CharacterBase character)
    {
        ArgumentNullException.ThrowIfNull(character);
        var stats = character.CharacterStats;
        var limit = (int)stats.ReadValue(StackStat)!.Value;
        var count = character.CharacterEffects.GetEffectCount(EffectType);
        if (limit != -1 && count >= limit) return false;
        return Accept(character, (int)stats.ReadValue(HitCountStat)!.Value);
    }

    public override void ExecuteEffect()
    {
        var carrier = Carrier!;
        // Damage is never below 0: a damage stat folded negative must not heal its carrier.
        var damage = MathF.Max(carrier.CharacterStats.ReadValue(DamageStat)!.Value, 0f);
        carrier.Environment.Register(new EffectChangeRecord(carrier, EffectType, EffectRecordTypeEnum.DAMAGE, damage));
        carrier.CharacterHp.DecreaseHp(damage);
        carrier.Environment.Log?.Info(string.Format(CultureInfo.InvariantCulture, "Effect Executed: {0}\n", damage)
            + string.Format(CultureInfo.InvariantCulture, "Remain Hit: {0}", TotalTurn - CurrentTurn));
    }
}

public sealed class Poison : StackingEffect
{
    public Poison()
    {
    }

    public Poison(Poison other) : base(other)
    {
    }

    public override EffectIdEnum EffectType => EffectIdEnum.POISON;
    protected override StatIdEnum StackStat => StatIdEnum.POISON_STACK;
    protected override StatIdEnum HitCountStat => StatIdEnum.POISON_HIT_COUNT;
    protected override StatIdEnum DamageStat => StatIdEnum.FINAL_POISON_DMG;
}

public sealed class Burn : StackingEffect
{
    public Burn()
    {
    }

    public Burn(Burn other) : base(other)
    {
    }

    public override EffectIdEnum EffectType => EffectIdEnum.BURN;
    protected override StatIdEnum StackStat => StatIdEnum.BURN_STACK;
    protected override StatIdEnum HitCountStat => StatIdEnum.BURN_HIT_COUNT;
    protected override StatIdEnum DamageStat => StatIdEnum.FINAL_BURN_DMG;
}
