using Dayfarer.Game.Battle.Stats;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Systems.Talents;

/// <summary>
/// Reads a talent table: rows {"TIER_ID":1,"LEVEL":1,"PRICE":100,"MAX_LEVEL":5,"ATK":10,"HP":50}, where
/// each member named after a stat is that talent's amount at the row's level. Tiers stand in the order
/// they first appear and levels in row order; missing columns read as 0.
/// </summary>
public static class TalentTableParser
{
    private static readonly HashSet<string> OwnColumns = [.. Enum.GetNames<TalentDataTypeEnum>()];
    private static readonly HashSet<string> StatNames = [.. Enum.GetNames<StatIdEnum>()];

    /// <summary>The tiers of the table; text that is not an array of row objects throws <see cref="InvalidDataException"/>.</summary>
    public static List<TalentTierData> Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        JArray rows;
        try
        {
            rows = JArray.Parse(json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("The talent table is not a JSON array: " + e.Message, e);
        }
        var tiers = new List<TalentTierData>();
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not JObject row) throw new InvalidDataException($"Talent table row {i} is not an object.");
            try
            {
                ReadRow(row, tiers);
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or ArgumentException or OverflowException)
            {
                throw new InvalidDataException($"Talent table row {i}: {e.Message}", e);
            }
        }
        return tiers;
    }

    /// <summary>The tiers of a table that also keeps the table's rules (<see cref="TalentContentValidator.CheckTiers"/>).</summary>
    public static List<TalentTierData> ParseChecked(string json)
    {
        var tiers = Parse(json);
        var problems = TalentContentValidator.CheckTiers(tiers).ToList();
        if (problems.Count > 0) throw new InvalidDataException(string.Join("\n", problems));
        return tiers;
    }

    private static void ReadRow(JObject row, List<TalentTierData> tiers)
    {
        var tierId = Int(row, TalentDataTypeEnum.TIER_ID) - 1;
        var level = Int(row, TalentDataTypeEnum.LEVEL) - 1;
        var price = Float(row, TalentDataTypeEnum.PRICE);
        var tier = tiers.Find(t => t.Id == tierId);
        if (tier is null)
        {
            tier = new TalentTierData { Id = tierId, TalentGroup = new TalentGroupData { MaxLevel = Int(row, TalentDataTypeEnum.MAX_LEVEL) } };
            tiers.Add(tier);
        }
        foreach (var member in row.Properties())
        {
            if (OwnColumns.Contains(member.Name) || !StatNames.Contains(member.Name)) continue;
            var stat = Enum.Parse<StatIdEnum>(member.Name);
            var talent = tier.TalentGroup.Find(stat);
            if (talent is null)
            {
                talent = new TalentData { StatId = stat };
                tier.TalentGroup.TalentDatas.Add(talent);
            }
            talent.TalentLevels.Add(new TalentValues { Level = level, Amount = member.Value.Value<float>(), Price = price });
        }
    }

    private static int Int(JObject row, TalentDataTypeEnum column) => row[column.ToString()]?.Value<int>() ?? 0;

    private static float Float(JObject row, TalentDataTypeEnum column) => row[column.ToString()]?.Value<float>() ?? 0f;
}
