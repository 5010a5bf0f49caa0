/*
 * Adds the faults of one reward row, already read into a RewardStep, to the caller's list. Pay and
 * look are judged here, the stat change goes to StatChangeRules, and the two stat columns are then
 * checked as written in the table.
 */
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey.Table;
using K = Dayfarer.Game.Journey.JsonKeyTypeEnum;

namespace Dayfarer.Game.Journey.Content;

/// <summary>A reward row pays what it shows: no negative pay, a look for its line, and a stat change the feed can name.</summary>
internal static class RewardRules
{
    public static void Check(JourneyContentSource source, TableRow row, RewardStep reward, List<string> problems)
    {
        if (reward.Experience < 0) problems.Add(row.Error(nameof(K.EXP), $"{reward.Experience} takes experience away").Message);
        if (reward.Gold < 0) problems.Add(row.Error(nameof(K.GOLD), $"{reward.Gold} takes coins away").Message);
        if (reward.RewardType == StoryTypeEnum.BLANK) problems.Add(row.Error(nameof(K.REWARD_TYPE), "BLANK gives the reward line no look; name one").Message);
        if (reward.GoldenChest) problems.Add(row.Error(nameof(K.GOLDEN_CHEST), "nothing pays a reward's chest; a chest is an EVENT of GOLDEN_CHEST").Message);
        // With ReadsPercentBase true, a PERCENT change of HP must name MAX_HP as its base, and a
        // change that is not PERCENT may name none.
        var change = new StatChange(reward.StatId, reward.PercentStatId, reward.ModifierType, reward.StatValueType, reward.StatValue, ReadsPercentBase: true);
        StatChangeRules.Check(source, row, change, new InfoKeyStruct(reward.ModifierType, reward.StatValueType), problems);
        // Spaces are looked for in the raw cell: 'A, B' is reported because its second piece
        // starts with one.
        foreach (var column in new[] { nameof(K.STAT_TYPE), nameof(K.PERCENT_STAT_TYPE) }) TextCellRules.CheckList(row, column, problems);
    }
}
