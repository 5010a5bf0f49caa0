using Dayfarer.Game.Battle.Skills;

namespace Dayfarer.Game.Journey;

/// <summary>
/// What the sacrifice dialog offers and answers: some max HP for the skill it shows. The dialog gives
/// that skill itself on accept, so the skill shown is the skill learned; <see cref="Accept"/> only takes
/// the max HP and moves the journey on, <see cref="Refuse"/> only moves it on.
/// </summary>
public interface ISacrificeOffer
{
    /// <summary>The max HP asked for, shown as it stands (32.5, say); the hero loses its whole part.</summary>
    float Value { get; }

    /// <summary>The skill shown and given on accept; BLANK shows and gives none.</summary>
    SkillIdEnum SkillId { get; }

    void Accept();

    void Refuse();
}
