using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Player;

/// <summary>
/// Something the player owns that lifts a character's saved stats (equipped items, bought talents).
/// It adds its current amounts to <paramref name="totals"/>; it never writes stats itself.
/// </summary>
public interface ISavedStatSource
{
    void AddStats(CharacterIdEnum characterId, IDictionary<StatIdEnum, float> totals);
}
