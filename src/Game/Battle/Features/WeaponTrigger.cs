/*
 * Works out a shot count and fires that many shots of one weapon for the character. UseFeature
 * passes the usability test, stores the count in _count and calls TriggerWeapon, which builds,
 * initializes and fires a new weapon per shot through GetWeapon.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;

namespace Dayfarer.Game.Battle.Features;

/// <summary>
/// Fires value + count-stat shots of a trigger weapon, each run to its end before the next. Shots go on
/// after the battle ended (they find no target), so a count is cut to what one action could record.
/// </summary>
public sealed class WeaponTrigger : FeatureBase
{
    /// <summary>
    /// Set by UseFeature and read by TriggerWeapon, so UseFeature has to run first: on a new or
    /// cloned feature the count is 0 and TriggerWeapon fires nothing.
    /// </summary>
    private int _count;

    public WeaponTrigger()
    {
    }

    public WeaponTrigger(WeaponTrigger other) : base(other)
    {
        TriggeredWeapon = other.TriggeredWeapon;
        CountIncreaser = other.CountIncreaser;
    }

    public WeaponIdEnum TriggeredWeapon { get; set; }

    public StatIdEnum CountIncreaser { get; set; }

    public int Count => _count;

    public override FeatureBaseTypeEnum BaseType => FeatureBaseTypeEnum.WEAPON_TRIGGER;

    public override void UseFeature()
    {
        if (!IsUsable()) return;
        _count = (int)InitialValue;
        // Both parts are truncated before they are added: InitialValue 2.9 and a stat of 1.7 give
        // 2 + 1 = 3 shots. WholeCount saturates, so a huge sum cannot wrap to a negative count.
        if (CountIncreaser != StatIdEnum.BLANK) _count = BattleGenerics.WholeCount(Character.CharacterStats.ReadValue(CountIncreaser) ?? 0f, _count);
        TriggerWeapon();
    }

    public void TriggerWeapon()
    {
        var character = Character;
        if (TriggeredWeapon == WeaponIdEnum.ICY_SPIKES) character.Environment.Log?.Info("Execute Run Weapon");
        if (character.BattleController is not { } controller || controller.IsComplete) return;
        // A count of zero or less skips the loop.
        var shots = Math.Min(_count, character.Environment.Content.BattleConfig.MaxRecordsPerAction);
        for (var i = 0; i < shots; i++)
        {
            // Tested before each shot because the previous one may have killed a unit or reached
            // an action limit, which ends the rest of this action.
            if (controller.IsAbandoned) return;
            var weapon = GetWeapon(TriggeredWeapon, character);
            weapon.Initialize(character, TriggerSkill);
            weapon.StartFire();
        }
    }

    public override FeatureBase Clone() => new WeaponTrigger(this);

    /// <summary>
    /// Daggers are matched by numeric range, so the order of the enum's values matters here. A
    /// weapon that no arm covers throws, so a new one needs its own arm.
    /// </summary>
    public static WeaponBase GetWeapon(WeaponIdEnum weaponIdEnum, CharacterBase owner) => weaponIdEnum switch
    {
        >= WeaponIdEnum.DAGGER and <= WeaponIdEnum.POISON_DAGGER => new DaggerBase(owner),
        WeaponIdEnum.BOLT => new BoltBase(owner),
        WeaponIdEnum.SPEAR => new SpearBase(owner),
        WeaponIdEnum.FLAME_STRIKE => new FlameStrike(owner),
        WeaponIdEnum.FLAME_WAVE => new FlameWave(owner),
        WeaponIdEnum.ICY_SPIKES => new IcySpikes(owner),
        WeaponIdEnum.SWORD_CHI => new SwordChi(owner),
        WeaponIdEnum.FIRE_CRACKER => new FireCracker(owner),
        WeaponIdEnum.THUNDERSTORM => new Thunderstorm(owner),
        _ => throw new ArgumentOutOfRangeException(nameof(weaponIdEnum), weaponIdEnum, "Not a weapon a feature can fire."),
    };
}
