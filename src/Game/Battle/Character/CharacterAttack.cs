using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Battle.Character;

/// <summary>The two standing attacks and the attack event skills listen to.</summary>
public sealed class CharacterAttack(CharacterBase character)
{
    private static readonly EffectIdEnum[] Blocking = [EffectIdEnum.STUN, EffectIdEnum.FREEZE];

    private BasicAttack? _basicAttack;
    private RageAttack? _rageAttack;
    private bool _initialized;
    private ActionSignal<AttackEventArgs>? _attackEvent;

    public CharacterBase Character { get; } = character;

    /// <summary>Made when someone first listens.</summary>
    public ActionSignal<AttackEventArgs> AttackEvent => _attackEvent ??= new();

    public BasicAttack? BasicAttack => _basicAttack;

    /// <summary>
    /// Made when first asked for after the character joined a battle: most characters never reach full
    /// rage, and firing aims it afresh anyway.
    /// </summary>
    public RageAttack? RageAttack => _initialized ? _rageAttack ??= NewRageAttack() : null;

    public void Initialize()
    {
        _basicAttack = new BasicAttack(Character);
        _basicAttack.Initialize(Character, SkillIdEnum.BLANK);
        _rageAttack = null;
        _initialized = true;
    }

    /// <summary>A stunned or frozen character goes straight to the rage step (which it skips too).</summary>
    public void UseBasicAttack()
    {
        if (Character.ActionHalted) return;
        if (Character.CharacterEffects.HasEffects(Blocking))
        {
            UseRageAttack();
            return;
        }
        _basicAttack!.StartFire();
    }

    public void UseRageAttack()
    {
        if (Character.ActionHalted) return;
        var rage = Character.CharacterStats.Require(StatIdEnum.CURRENT_RAGE).Value;
        if (rage >= 100f && !Character.CharacterEffects.HasEffects(Blocking))
        {
            RageAttack!.StartFire();
            return;
        }
        Character.UpdateEffectsAndComplete();
    }

    public void CounterAttack(CharacterBase target) => new BasicAttack(Character).CounterAttack(target);

    /// <summary>Raises the attack event, unless the battle is over or the target is dead.</summary>
    public void RegisterAttack(HitArgs attack)
    {
        ArgumentNullException.ThrowIfNull(attack);
        if (Character.BattleController is not { } controller || controller.IsComplete) return;
        if (!attack.Target.CharacterHp.IsLive) return;
        if (_attackEvent is not { ListenerCount: > 0 } attackEvent) return;
        attackEvent.Raise(new AttackEventArgs
        {
            Target = attack.Target,
            HitWeapon = attack.HitWeapon.WeaponId,
            IsDodge = Flag(attack.IsDodge),
            IsCombo = Flag(attack.IsCombo),
            IsCounterAttack = Flag(attack.IsCounterAttack),
            IsCritic = Flag(attack.IsCritic),
        });
    }

    private RageAttack NewRageAttack()
    {
        var rage = new RageAttack(Character);
        rage.Initialize(Character, SkillIdEnum.BLANK);
        return rage;
    }

    private static ValueCompareEnum Flag(bool set) => set ? ValueCompareEnum.TRUE : ValueCompareEnum.BLANK;
}
