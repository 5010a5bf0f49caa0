using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Systems.BackpackSystem;

namespace Dayfarer.Game.Systems.Talents;

/// <summary>Checks the talent configurations and their tables, reporting every problem at once.</summary>
public static class TalentContentValidator
{
    /// <summary>The characters that are owned from the first start and must have talents.</summary>
    public static readonly CharacterIdEnum[] Required = [CharacterIdEnum.PLAYER, CharacterIdEnum.MASTER];

    public static List<string> Validate(TalentLibrary library, Func<string, string?> loadText)
    {
        ArgumentNullException.ThrowIfNull(library);
        ArgumentNullException.ThrowIfNull(loadText);
        var problems = new List<string>();
        foreach (var character in Required)
        {
            if (library.GetCharacter(character) is null) problems.Add($"Talent library: {character} has no talents.");
        }
        var seen = new HashSet<CharacterIdEnum>();
        foreach (var config in library.TalentConfigs)
        {
            var name = $"Talents of {config.Character}";
            if (config.Character == CharacterIdEnum.BLANK) problems.Add("Talent library: a configuration names no character.");
            else if (!seen.Add(config.Character)) problems.Add($"{name}: listed twice.");
            if (config.PriceType == BackpackItemIdEnum.BLANK) problems.Add($"{name}: a price currency is required.");
            var text = loadText(config.JsonFile);
            if (text is null)
            {
                problems.Add($"{name}: table '{config.JsonFile}' is missing.");
                continue;
            }
            try
            {
                problems.AddRange(CheckTiers(name, TalentTableParser.Parse(text)));
            }
            catch (InvalidDataException e)
            {
                problems.Add($"{name}: {e.Message}");
            }
        }
        return problems;
    }

    private static IEnumerable<string> CheckTiers(string name, List<TalentTierData> tiers)
    {
        if (tiers.Count == 0)
        {
            yield return $"{name}: the table has no tier.";
            yield break;
        }
        var stats = tiers[0].TalentGroup.TalentDatas.Select(t => t.StatId).ToList();
        if (stats.Count == 0) yield return $"{name}: tier 1 has no talent.";
        for (var i = 0; i < tiers.Count; i++)
        {
            var tier = tiers[i];
            var label = $"{name}, tier {tier.Id + 1}";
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
                    if (!(levels[l].Price > 0)) yield return $"{label}, {talent.StatId}, level {l + 1}: the price must be above 0.";
                    if (!(levels[l].Amount > 0)) yield return $"{label}, {talent.StatId}, level {l + 1}: the amount must be above 0.";
                }
            }
        }
    }
}
