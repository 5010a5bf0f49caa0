/*
 * Holds the rules that talent content must keep and reports each breach as a sentence instead of
 * throwing. TalentLibrary.Validate runs the check of the configurations, while
 * TalentTableParser.ParseChecked runs the check of a parsed table and turns what it finds into one
 * InvalidDataException. Both checks are iterators without shared state, so their work happens only
 * while the caller enumerates the result.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.Talents;

/// <summary>The rules of talent content, each broken rule one sentence, all of them at once.</summary>
public static class TalentContentValidator
{
    /// <summary>The characters that are owned from the first start and must have talents.</summary>
    public static readonly CharacterIdEnum[] Required = [CharacterIdEnum.PLAYER, CharacterIdEnum.MASTER];

    /// <summary>
    /// Looks at the configurations alone; the table a JsonFile points to is not opened here.
    /// </summary>
    public static IEnumerable<string> CheckLibrary(TalentLibrary library)
    {
        // In an iterator this runs at the first enumeration, not at the call.
        ArgumentNullException.ThrowIfNull(library);
        foreach (var character in Required)
        {
            if (library.GetCharacter(character) is null) yield return $"{character} has no talents.";
        }
        // Only named characters enter the set, so two BLANK configurations are each reported as
        // nameless and not as duplicates.
        var seen = new HashSet<CharacterIdEnum>();
        foreach (var config in library.TalentConfigs)
        {
            if (config.Character == CharacterIdEnum.BLANK) yield return "A configuration names no character.";
            else if (!seen.Add(config.Character)) yield return $"{config.Character} is listed twice.";
            if (config.PriceType == BackpackItemIdEnum.BLANK) yield return $"{config.Character}: a price currency is required.";
            if (string.IsNullOrWhiteSpace(config.JsonFile)) yield return $"{config.Character}: a table (JsonFile) is required.";
        }
    }

    /// <summary>
    /// Tiers numbered 1, 2, 3… in order, each listing the first tier's stats with MAX_LEVEL rows each,
    /// levels in order, prices and amounts above 0.
    /// </summary>
    public static IEnumerable<string> CheckTiers(List<TalentTierData> tiers)
    {
        ArgumentNullException.ThrowIfNull(tiers);
        if (tiers.Count == 0)
        {
            yield return "The table has no tier.";
            yield break;
        }
        // Tier 1 is the reference for the later tiers, order included: ATK, HP against HP, ATK is
        // a mismatch.
        var stats = tiers[0].TalentGroup.TalentDatas.Select(t => t.StatId).ToList();
        if (stats.Count == 0) yield return "Tier 1 has no talent.";
        for (var i = 0; i < tiers.Count; i++)
        {
            var tier = tiers[i];
            var label = $"Tier {tier.Id + 1}";
            // Ids are 0-based while the messages count from 1 like the table: TIER_ID 3 in second
            // place has Id 2 at i = 1 and is reported as Tier 3 at position 2.
            if (tier.Id != i) yield return $"{label}: tiers must be numbered 1, 2, 3… in order (found at position {i + 1}).";
            var group = tier.TalentGroup;
            if (group.MaxLevel < 1) yield return $"{label}: MAX_LEVEL must be at least 1.";
            var tierStats = group.TalentDatas.Select(t => t.StatId).ToList();
            if (!tierStats.SequenceEqual(stats)) yield return $"{label}: it must list the stats of tier 1 ({string.Join(", ", stats)}), found {string.Join(", ", tierStats)}.";
            foreach (var talent in group.TalentDatas)
            {
                var levels = talent.TalentLevels;
                if (levels.Count != group.MaxLevel) yield return $"{label}, {talent.StatId}: {levels.Count} levels for MAX_LEVEL {group.MaxLevel}.";
                for (var l = 0; l < levels.Count; l++)
                {
                    if (levels[l].Level != l) yield return $"{label}, {talent.StatId}: row {l + 1} has LEVEL {levels[l].Level + 1}; levels must run 1, 2, 3… in order.";
                    // The negated comparison also catches NaN, which a test for <= 0 would let
                    // through.
                    if (!(levels[l].Price > 0)) yield return $"{label}, {talent.StatId}, level {l + 1}: the price must be above 0.";
                    if (!(levels[l].Amount > 0)) yield return $"{label}, {talent.StatId}, level {l + 1}: the amount must be above 0.";
                }
            }
        }
    }
}
