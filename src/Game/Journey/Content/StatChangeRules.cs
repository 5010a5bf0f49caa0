using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey.Table;
using K = Dayfarer.Game.Journey.JsonKeyTypeEnum;

namespace Dayfarer.Game.Journey.Content;

/// <summary>A stat change as a reward or an event makes it: which stat, on what base, by how much, and how the feed names it.</summary>
internal readonly record struct StatChange(
    StatIdEnum Stat, StatIdEnum PercentStat, RewardStepStatModifierTypeEnum Modifier, ValueTypeEnum Direction, int Value, bool ReadsPercentBase);

/// <summary>
/// Rules for one stat change: the stat exists, heals go to HP as a share of MAX_HP (the run keeps its
/// hit points in HP between battles; CURRENT_HP is rebuilt at every battle), and the feed has a text
/// for it.
/// </summary>
internal static class StatChangeRules
{
    public static void Check(JourneyContentSource source, TableRow row, StatChange change, InfoKeyStruct? shownAs, List<string> problems)
    {
        const string stat = nameof(K.STAT_TYPE);
        const string percent = nameof(K.PERCENT_STAT_TYPE);
        if (change.Stat == StatIdEnum.BLANK)
        {
            if (change.Value != 0) problems.Add(row.Error(nameof(K.STAT_VALUE), $"{change.Value} is given to no stat (STAT_TYPE is BLANK)").Message);
            return;
        }
        if (source.Stats is { } library)
        {
            if (library.GetStat(change.Stat) is null) problems.Add(row.Error(stat, $"{change.Stat} is not in the stat library, so nothing changes").Message);
            if (change.PercentStat != StatIdEnum.BLANK && library.GetStat(change.PercentStat) is null)
                problems.Add(row.Error(percent, $"{change.PercentStat} is not in the stat library, which cancels the whole change").Message);
        }
        if (change.Value == 0) problems.Add(row.Error(nameof(K.STAT_VALUE), $"a change of {change.Stat} by 0 changes nothing").Message);
        if (change.Stat == StatIdEnum.CURRENT_HP)
            problems.Add(row.Error(stat, "CURRENT_HP is rebuilt at every battle; the run keeps its hit points in HP").Message);
        var isPercent = change.Modifier == RewardStepStatModifierTypeEnum.PERCENT;
        if (isPercent && change.Stat == StatIdEnum.HP && (!change.ReadsPercentBase || change.PercentStat != StatIdEnum.MAX_HP))
        {
            problems.Add(change.ReadsPercentBase
                ? row.Error(percent, "a share of HP must be taken of MAX_HP, or the heal shrinks with the wounds").Message
                : row.Error(stat, "this event reads no PERCENT_STAT_TYPE, so a share of HP would be taken of what is left; heal HP through a REST").Message);
        }
        if (!change.ReadsPercentBase && change.PercentStat != StatIdEnum.BLANK)
            problems.Add(row.Error(percent, "this event never reads PERCENT_STAT_TYPE; write BLANK").Message);
        else if (change.ReadsPercentBase && !isPercent && change.PercentStat != StatIdEnum.BLANK)
            problems.Add(row.Error(percent, $"only a PERCENT change reads a base stat, so {change.PercentStat} is ignored").Message);
        if (source.Texts is { } texts) CheckText(texts, row, stat, change.Stat, shownAs, problems);
    }

    /// <summary>A stat shown in the feed needs its text entry and, when shown, the text for its kind and direction.</summary>
    public static void CheckText(TextConfig texts, TableRow row, string column, StatIdEnum statId, InfoKeyStruct? shownAs, List<string> problems)
    {
        if (!texts.StatInfo.TryGetValue(statId, out var entry) || entry is null)
        {
            problems.Add(row.Error(column, $"TextConfig has no stat text for {statId}").Message);
            return;
        }
        if (shownAs is { } key && !entry.Info.ContainsKey(key))
            problems.Add(row.Error(column, $"TextConfig has no {key} text for {statId}, which the story feed shows").Message);
    }
}
