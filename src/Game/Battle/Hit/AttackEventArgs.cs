using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Configuration.Reading;

namespace Dayfarer.Game.Battle.Hit;

/// <summary>A landed attack as skills see it, and the pattern a skill matches against it.</summary>
public sealed class AttackEventArgs
{
    public AttackEventArgs()
    {
    }

    public AttackEventArgs(AttackEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        Target = args.Target;
        HitWeapon = args.HitWeapon;
        IsDodge = args.IsDodge;
        IsCombo = args.IsCombo;
        IsCounterAttack = args.IsCounterAttack;
        IsCritic = args.IsCritic;
    }

    // As a pattern in content, a member left out is BLANK: not compared.
    public CharacterBase? Target { get; set; }
    [ContentOptional]
    public WeaponIdEnum HitWeapon { get; set; }
    [ContentOptional]
    public ValueCompareEnum IsDodge { get; set; }
    [ContentOptional]
    public ValueCompareEnum IsCombo { get; set; }
    [ContentOptional]
    public ValueCompareEnum IsCounterAttack { get; set; }
    [ContentOptional]
    public ValueCompareEnum IsCritic { get; set; }

    /// <summary>
    /// True when any set field of this pattern equals the attack's (weapon, dodge, combo, counter,
    /// critic); an empty pattern matches nothing. The target is not compared.
    /// </summary>
    public bool Compare(AttackEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (HitWeapon != WeaponIdEnum.BLANK && HitWeapon == args.HitWeapon) return true;
        if (IsDodge != ValueCompareEnum.BLANK && IsDodge == args.IsDodge) return true;
        if (IsCombo != ValueCompareEnum.BLANK && IsCombo == args.IsCombo) return true;
        if (IsCounterAttack != ValueCompareEnum.BLANK && IsCounterAttack == args.IsCounterAttack) return true;
        return IsCritic != ValueCompareEnum.BLANK && IsCritic == args.IsCritic;
    }
}
