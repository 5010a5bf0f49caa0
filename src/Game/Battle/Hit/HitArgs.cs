using System.Globalization;
using System.Text;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Hit;

/// <summary>One hit, resolved in advance by its weapon: who hits whom with what, the rolls and the damage.</summary>
public sealed class HitArgs
{
    public CharacterBase Attacker { get; set; } = null!;
    public WeaponBase HitWeapon { get; set; } = null!;
    public CharacterBase Target { get; set; } = null!;
    /// <summary>The terms the damage was folded with; a follow-up hit may share its first hit's terms.</summary>
    public IReadOnlyList<ValueModifier> ValueModifiers { get; set; } = [];
    public SkillIdEnum TriggerSkillId { get; set; }
    public ElementalEffectTypeEnum ElementalAdvantage { get; set; }
    public ElementalTypeEnum ElementalType { get; set; }

    /// <summary>Never below 0.</summary>
    public float Damage { get; set; }

    /// <summary>Already drained by the attacker; the target loses it on top of the damage.</summary>
    public float LifeStealValue { get; set; }

    public bool IsDodge { get; set; }
    public bool CanDoCounterAttack { get; set; }
    public bool IsCombo { get; set; }
    public bool IsCounterAttack { get; set; }
    public bool IsCritic { get; set; }

    public string GetHitInfoString()
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.Append("Attacker:").Append(Attacker?.GetIdentity()?.Id).Append('\n');
        text.Append(c, $"Hit Weapon: {HitWeapon?.WeaponId}\n");
        text.Append("Target : ").Append(Target?.GetIdentity()?.Id).Append('\n');
        text.Append(c, $"Damage: {Damage}\n").Append(c, $"LifeSteal Value: {LifeStealValue}\n");
        text.Append(c, $"Is Dodge: {IsDodge}\n").Append(c, $"CanDoCounterAttack: {CanDoCounterAttack}\n");
        text.Append(c, $"Is Combo: {IsCombo}\n").Append(c, $"Is Counter Attack: {IsCounterAttack}\n").Append(c, $"Is Critic: {IsCritic}\n");
        text.Append("Elemental Advantage: ").Append(ElementalAdvantage).Append("\nElemental Type: ").Append(ElementalType);
        text.Append("\nValue Modifiers: ").Append(string.Join("\n", ValueModifiers.Select(static m => m.GetModifierInfoString()))).Append('\n');
        return text.ToString();
    }
}
