using Dayfarer.Game.Battle.Skills;

namespace Dayfarer.Game.Journey;

/// <summary>
/// What the sacrifice dialog offers and answers: some max HP for the skill it shows. <see cref="Accept"/>
/// takes the max HP and teaches exactly the skill of <see cref="SkillId"/>, the one the card showed;
/// <see cref="Refuse"/> takes nothing. Either moves the journey on.
/// </summary>
public interface ISacrificeOffer
{
    /// <summary>The max HP asked for, shown as it stands (32.5, say); the hero loses its whole part.</summary>
    float Value { get; }

    /// <summary>The skill shown and taught on accept; BLANK shows and teaches none.</summary>
    SkillIdEnum SkillId { get; }

    void Accept();

    void Refuse();
}
