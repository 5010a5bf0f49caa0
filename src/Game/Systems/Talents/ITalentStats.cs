using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Systems.Talents;

/// <summary>Where a bought talent level goes: the character's saved stats.</summary>
public interface ITalentStats
{
    /// <summary>Whether adding <paramref name="amount"/> would raise the stat at all (a stat at its maximum gains nothing).</summary>
    bool CanRaise(CharacterIdEnum character, StatIdEnum stat, float amount);

    void Raise(CharacterIdEnum character, StatIdEnum stat, float amount);
}
