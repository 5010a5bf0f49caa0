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
    public static string Text(DamagePopUpType type, float value) => Coloured(type, PlainText(type, value));

    /// <summary>
    /// The <paramref name="plain"/> words in the colour of their kind; kinds without a colour give the
    /// same string back, so a plain hit builds its words once for the text and its shadow.
    /// </summary>
    public static string Coloured(DamagePopUpType type, string plain) => type switch
    {
        DamagePopUpType.CRITIC => "<color=red>" + plain + "</color>",
        DamagePopUpType.POISON => "<color=purple>" + plain + "</color>",
        DamagePopUpType.HEAL => "<color=green>" + plain + "</color>",
        DamagePopUpType.RAGE => "<color=yellow>" + plain + "</color>",
        _ => plain,
    };

    /// <summary>The words of a pop-up without its colour, for the shadow drawn under it.</summary>
    public static string PlainText(DamagePopUpType type, float value) => type switch
    {
        DamagePopUpType.COUNTER_ATTACK => "Counter Attack!",
        DamagePopUpType.DODGE => "Dodge!",
        DamagePopUpType.HEAL => "+" + BattleGenerics.FormatNumber(value),
        DamagePopUpType.STUN => "Stun!",
        DamagePopUpType.COMBO => "Combo!",
        _ => "-" + BattleGenerics.FormatNumber(value),
    };
}
