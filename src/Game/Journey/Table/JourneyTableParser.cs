using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using K = Dayfarer.Game.Journey.JsonKeyTypeEnum;

namespace Dayfarer.Game.Journey.Table;

/// <summary>
/// Reads the journey table: one JSON array of flat rows, grouped into chapters by chapter index (in
/// the order of their first row) and into step groups by group id. The first bad cell stops the read:
/// the chapters read so far are kept, the failing one without groups, and the error says where.
/// </summary>
public static class JourneyTableParser
{
    public const string TableName = "Journey table";

    /// <summary>The chapters of <paramref name="text"/>; <paramref name="error"/> is set when a row stopped the read.</summary>
    public static List<Chapter> Parse(string text, out JourneyDataException? error)
    {
        var chapters = new List<Chapter>();
        error = null;
        try
        {
            var rows = ReadRows(text);
            foreach (var group in rows.GroupBy(r => r.Int(nameof(K.CHAPTER_INDEX))))
            {
                var first = group.First();
                var chapter = new Chapter(group.Key, first.Text(nameof(K.CHAPTER_NAME)));
                chapters.Add(chapter);
                chapter.SetSteps([.. group.Select(ReadStep)]);
            }
        }
        catch (JourneyDataException e)
        {
            error = e;
        }
        return chapters;
    }

    /// <summary>The rows of a table text, each a JSON object; anything else is an error naming the table.</summary>
    public static List<TableRow> ReadRows(string text, string table = TableName)
    {
        JToken root;
        try
        {
            root = JToken.Parse(text);
        }
        catch (JsonReaderException e)
        {
            throw new JourneyDataException($"{table}: not JSON ({e.Message}).", e);
        }
        if (root is not JArray array) throw new JourneyDataException($"{table}: the table must be a JSON array of rows.");
        var rows = new List<TableRow>(array.Count);
        for (var i = 0; i < array.Count; i++)
        {
            rows.Add(array[i] is JObject cells ? new TableRow(table, i + 1, cells) : throw new JourneyDataException($"{table}, row {i + 1}: a row must be a JSON object."));
        }
        return rows;
    }

    /// <summary>Alternatives split at "/"; with two or more, each alternative's lines split at ";". Empty pieces stay.</summary>
    public static List<TextGroup> ReadText(string cell)
    {
        var alternatives = cell.Split('/');
        if (alternatives.Length == 1) return [new TextGroup([cell])];
        return [.. alternatives.Select(a => new TextGroup([.. a.Split(';')]))];
    }

    /// <summary>One row as a step; throws <see cref="JourneyDataException"/> naming its first bad cell.</summary>
    public static StepBase ReadStep(TableRow row)
    {
        var day = row.Int(nameof(K.DAY_INDEX));
        var group = row.Int(nameof(K.GROUP_ID));
        var type = row.Enum<StepTypeEnum>(nameof(K.STEP_TYPE));
        return type switch
        {
            StepTypeEnum.REWARD => ReadReward(row, day, group),
            StepTypeEnum.BATTLE_START => new BattleStart(Text(row)) { DayIndex = day, GroupIndex = group },
            StepTypeEnum.EVENT_START => new EventStart(Text(row)) { DayIndex = day, GroupIndex = group },
            StepTypeEnum.BATTLE => ReadBattle(row, day, group),
            StepTypeEnum.EVENT => ReadEvent(row, day, group),
            _ => new TextStepBase(type, Text(row)) { DayIndex = day, GroupIndex = group },
        };
    }

    private static List<TextGroup> Text(TableRow row) => ReadText(row.Text(nameof(K.CONTENT)));

    private static RewardStep ReadReward(TableRow row, int day, int group) => new(Text(row))
    {
        DayIndex = day,
        GroupIndex = group,
        Experience = row.Int(nameof(K.EXP)),
        Gold = row.Int(nameof(K.GOLD)),
        GoldenChest = row.Bool(nameof(K.GOLDEN_CHEST)),
        StatValue = row.Int(nameof(K.STAT_VALUE)),
        StatId = row.Enum<StatIdEnum>(nameof(K.STAT_TYPE)),
        PercentStatId = row.Enum<StatIdEnum>(nameof(K.PERCENT_STAT_TYPE)),
        RewardType = row.Enum<StoryTypeEnum>(nameof(K.REWARD_TYPE)),
        ModifierType = row.Enum<RewardStepStatModifierTypeEnum>(nameof(K.STAT_MODIFIER_TYPE)),
        StatValueType = row.Enum<ValueTypeEnum>(nameof(K.STAT_VALUE_TYPE)),
    };

    private static BattleStep ReadBattle(TableRow row, int day, int group)
    {
        var content = row.Enum<BattleContentTypeEnum>(nameof(K.CONTENT));
        // An unknown enemy used to become the first enemy silently, so a typo changed the battle unseen.
        var names = row.Text(nameof(K.ENEMY)).Split(',');
        var kinds = names.Select(n => row.Name<CharacterIdEnum>(n, nameof(K.ENEMY))).ToList();
        var attack = Decimals(row, nameof(K.E_ATK), kinds.Count);
        var defence = Decimals(row, nameof(K.E_DEF), kinds.Count);
        var hp = Decimals(row, nameof(K.E_HP), kinds.Count);
        var enemies = kinds.Select((kind, i) => new EnemyArgs(attack[i], hp[i], defence[i], kind)).ToList();
        return new BattleStep(enemies, content) { DayIndex = day, GroupIndex = group };
    }

    private static List<float> Decimals(TableRow row, string column, int needed)
    {
        var values = row.Text(column).Split(',').Select(v => row.Decimal(v, column)).ToList();
        return values.Count >= needed ? values : throw row.Error(column, $"{values.Count} values for {needed} enemies");
    }

    private static EventStep ReadEvent(TableRow row, int day, int group)
    {
        var id = row.Enum<EventIdEnum>(nameof(K.CONTENT));
        var cancel = ReadOption(row, nameof(K.OPTION_1));
        var accept = ReadOption(row, nameof(K.OPTION_2));
        var hasStat = row.Text(nameof(K.STAT_TYPE)) != "BLANK";
        var stat = hasStat ? row.Enum<StatIdEnum>(nameof(K.STAT_TYPE)) : StatIdEnum.BLANK;
        var percentStat = hasStat ? row.Enum<StatIdEnum>(nameof(K.PERCENT_STAT_TYPE)) : StatIdEnum.BLANK;
        var value = hasStat ? row.Int(nameof(K.STAT_VALUE)) : 0;
        var modifier = hasStat ? row.Enum<RewardStepStatModifierTypeEnum>(nameof(K.STAT_MODIFIER_TYPE)) : RewardStepStatModifierTypeEnum.BLANK;
        var valueType = hasStat ? row.Enum<ValueTypeEnum>(nameof(K.STAT_VALUE_TYPE)) : ValueTypeEnum.BLANK;
        EventContentBase content = id == EventIdEnum.BET
            ? new BetContent
            {
                CancelOption = cancel, AcceptOption = accept, StatId = stat, PercentStatId = percentStat,
                StatValue = value, ModifierType = modifier, StatValueType = valueType,
                Attacker = BetSide(row, 0), Defender = BetSide(row, 1),
            }
            : new EventContentBase
            {
                CancelOption = cancel, AcceptOption = accept, StatId = stat, PercentStatId = percentStat,
                StatValue = value, ModifierType = modifier, StatValueType = valueType,
            };
        return new EventStep(id, content) { DayIndex = day, GroupIndex = group };
    }

    private static BetSide BetSide(TableRow row, int side)
    {
        var names = row.Text(nameof(K.ENEMY)).Split(',');
        var chances = row.Text(nameof(K.E_ATK)).Split(',');
        if (names.Length < 2) throw row.Error(nameof(K.ENEMY), "a bet needs an attacker and a defender");
        if (chances.Length < 2) throw row.Error(nameof(K.E_ATK), "a bet needs two chances");
        return new BetSide(row.Name<CharacterIdEnum>(names[side], nameof(K.ENEMY)), row.Whole(chances[side], nameof(K.E_ATK)));
    }

    /// <summary>"name", "name,STAT,amount" or "name,second line"; "BLANK" is no option.</summary>
    private static EventOption? ReadOption(TableRow row, string column)
    {
        var cell = row.Text(column);
        if (cell == "BLANK") return null;
        var pieces = cell.Split(',');
        var option = new EventOption { Name = pieces[0] };
        if (pieces.Length < 2) return option;
        if (TableRow.IsName<StatIdEnum>(pieces[1], out var stat))
        {
            if (pieces.Length < 3) throw row.Error(column, $"'{cell}' names the stat {stat} without an amount");
            option.StatId = stat;
            // A bad amount used to become the smallest integer and wreck the stat; it is refused instead.
            option.StatValue = row.Whole(pieces[2], column);
        }
        else
        {
            option.SubName = pieces[1];
        }
        return option;
    }
}
