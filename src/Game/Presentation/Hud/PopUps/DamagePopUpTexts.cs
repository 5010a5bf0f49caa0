using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Records;

namespace Dayfarer.Game.Presentation.Hud.PopUps;

/// <summary>What a played record pops up over its character, and the text of each kind of pop-up.</summary>
public static class DamagePopUpTexts
{
    /// <summary>The pop-up a record shows, with its amount; false for records that show none.</summary>
    public static bool ForRecord(StoryRecordBase record, out DamagePopUpType type, out float value)
    {
        ArgumentNullException.ThrowIfNull(record);
        (type, value) = record switch
        {
            CriticDamageRecord critic => (DamagePopUpType.CRITIC, critic.Damage),
            BasicDamageRecord basic => (DamagePopUpType.DAMAGE, basic.Damage),
            DodgeRecord => (DamagePopUpType.DODGE, 0f),
            CounterRecord => (DamagePopUpType.COUNTER_ATTACK, 0f),
            ComboRecord => (DamagePopUpType.COMBO, 0f),
            LifestealRecord steal => (DamagePopUpType.HEAL, steal.LifestealValue),
            _ => (DamagePopUpType.BLANK, 0f),
        };
        return type != DamagePopUpType.BLANK;
    }

    /// <summary>
    /// The rich text of a pop-up. Amounts go through the game's short number form (1.5K), so a large or
    /// fractional hit never prints as a raw float.
    /// </summary>
    public static string Text(DamagePopUpType type, float value) => type switch
    {
        DamagePopUpType.COUNTER_ATTACK => "Counter Attack!",
        DamagePopUpType.DODGE => "Dodge!",
        DamagePopUpType.CRITIC => "<color=red>-" + BattleGenerics.FormatNumber(value) + "</color>",
        DamagePopUpType.POISON => "<color=purple>-" + BattleGenerics.FormatNumber(value) + "</color>",
        DamagePopUpType.HEAL => "<color=green>+" + BattleGenerics.FormatNumber(value) + "</color>",
        DamagePopUpType.STUN => "Stun!",
        DamagePopUpType.COMBO => "Combo!",
        DamagePopUpType.RAGE => "<color=yellow>-" + BattleGenerics.FormatNumber(value) + "</color>",
        _ => "-" + BattleGenerics.FormatNumber(value),
    };
}
