/*
 * Tests and applies stat raises directly on a character's stat data, looked up anew through the
 * active PlayerCharacterDataManager; the lookup throws when there is none.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Systems.Talents;

/// <summary>Talent levels added straight to the owned character's saved stats ("JOURNEY_STAT_DATA_" + name).</summary>
public sealed class SavedTalentStats : ITalentStats
{
    public static readonly SavedTalentStats Instance = new();

    public bool CanRaise(CharacterIdEnum character, StatIdEnum stat, float amount)
    {
        // The negated test refuses NaN as well as zero and negative amounts.
        if (!(amount > 0)) return false;
        var saved = Data.GetStatData(character).Stats.Find(s => s.StatId == stat);
        // A stat missing from the data cannot rise, nor can one whose raised value clamps back to
        // the current one.
        return saved is not null && saved.ClampValue(saved.Value + amount) > saved.Value;
    }

    public void Raise(CharacterIdEnum character, StatIdEnum stat, float amount) => Data.GetStatData(character).IncreaseStat(stat, amount);

    private static PlayerCharacterDataManager Data =>
        PlayerCharacterDataManager.Singleton ?? throw new InvalidOperationException("No active PlayerCharacterDataManager in the loaded scenes.");
}
