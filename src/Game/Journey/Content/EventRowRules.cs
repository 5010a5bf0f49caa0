/*
 * Checks one event row of the journey table against what its event uses, appending messages to the
 * caller's problem list instead of throwing on a broken rule. Check first tests the option lists,
 * then turns away events outside Playable, and finally branches on the event id. The branches
 * combine small helpers: Named and Unused judge whether an option should be present, OptionStat
 * judges its gain, and NoChange or StatChangeRules judges the row's own stat change. An event
 * added to Playable without its own branch falls under the default rules.
 */
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey.Table;
using K = Dayfarer.Game.Journey.JsonKeyTypeEnum;

namespace Dayfarer.Game.Journey.Content;

/// <summary>
/// Event rows give each event what it reads: REST one named button, CHOOSE_ONE and EXCHANGE two,
/// SACRIFICE the share of MAX_HP it takes; what an event never reads is flagged rather than left to
/// mislead whoever edits the table.
/// </summary>
internal static class EventRowRules
{
    /// <summary>The events that have a prop; the others never start.</summary>
    public static readonly IReadOnlySet<EventIdEnum> Playable = new HashSet<EventIdEnum>
    {
        EventIdEnum.CHOOSE_ONE, EventIdEnum.EXCHANGE, EventIdEnum.REST, EventIdEnum.SACRIFICE, EventIdEnum.UPGRADE_SKILL, EventIdEnum.GOLDEN_CHEST,
    };

    // Double-button events turn each option into a percentage gain of the option's own stat.
    private static readonly InfoKeyStruct ChoiceChip = new(RewardStepStatModifierTypeEnum.PERCENT, ValueTypeEnum.INCREASE);

    public static void Check(JourneyContentSource source, TableRow row, EventStep step, List<string> problems)
    {
        // Runs before the Playable test, so list mistakes are reported even for an event that
        // cannot start.
        TextCellRules.CheckList(row, nameof(K.OPTION_1), problems);
        TextCellRules.CheckList(row, nameof(K.OPTION_2), problems);
        var content = step.EventContentBase;
        if (!Playable.Contains(step.EventId))
        {
            // Returning here leaves a single message about the event itself, without further ones
            // on options and stats that would never be used.
            problems.Add(row.Error(nameof(K.CONTENT), $"{step.EventId} has no prop, so the event never starts and the run stops").Message);
            return;
        }
        // Built once for the two branches that pass it on, REST and EXCHANGE. The last argument is
        // false for EXCHANGE alone.
        var change = new StatChange(content.StatId, content.PercentStatId, content.ModifierType, content.StatValueType, content.StatValue, step.EventId != EventIdEnum.EXCHANGE);
        switch (step.EventId)
        {
            case EventIdEnum.REST:
                Named(row, nameof(K.OPTION_2), content.AcceptOption, "its one button", problems);
                Unused(row, nameof(K.OPTION_1), content.CancelOption, problems);
                // The button is a copy that keeps only the name, stat and amount, so its chip has the default key.
                OptionStat(source, row, nameof(K.OPTION_2), content.AcceptOption, default, problems);
                StatChangeRules.Check(source, row, change, null, problems);
                break;
            case EventIdEnum.CHOOSE_ONE or EventIdEnum.EXCHANGE:
                Named(row, nameof(K.OPTION_1), content.CancelOption, "the refusing half of its two buttons", problems);
                Named(row, nameof(K.OPTION_2), content.AcceptOption, "the accepting half of its two buttons", problems);
                OptionStat(source, row, nameof(K.OPTION_1), content.CancelOption, ChoiceChip, problems);
                OptionStat(source, row, nameof(K.OPTION_2), content.AcceptOption, ChoiceChip, problems);
                // The two events share their option rules and part here: an exchange has a stat
                // change of its own to check, while a choice must leave STAT_TYPE BLANK.
                if (step.EventId == EventIdEnum.EXCHANGE) StatChangeRules.Check(source, row, change, null, problems);
                else NoChange(row, content, "a choice gives only the chosen option's gain", problems);
                break;
            case EventIdEnum.SACRIFICE:
                Unused(row, nameof(K.OPTION_1), content.CancelOption, problems);
                Unused(row, nameof(K.OPTION_2), content.AcceptOption, problems);
                CheckSacrifice(row, content, problems);
                break;
            // Of the Playable events, UPGRADE_SKILL and GOLDEN_CHEST arrive here; they use neither
            // options nor a stat change, so a filled cell is reported.
            default:
                Unused(row, nameof(K.OPTION_1), content.CancelOption, problems);
                Unused(row, nameof(K.OPTION_2), content.AcceptOption, problems);
                NoChange(row, content, $"{step.EventId} gives a skill, not a stat", problems);
                break;
        }
    }

    private static void CheckSacrifice(TableRow row, EventContentBase content, List<string> problems)
    {
        // Without a stat the amount is never read, and the offer is to lose nothing.
        if (content.StatId == StatIdEnum.BLANK)
            problems.Add(row.Error(nameof(K.STAT_TYPE), "a sacrifice needs STAT_TYPE MAX_HP, or its STAT_VALUE is never read and it offers 0").Message);
        else if (content.StatId != StatIdEnum.MAX_HP)
            problems.Add(row.Error(nameof(K.STAT_TYPE), $"a sacrifice always takes MAX_HP, not {content.StatId}; write MAX_HP").Message);
        // The range test binds as a whole: 0 and 100 are both reported, 50 passes. A BLANK stat is
        // left out because it was reported above, but a wrong stat with a bad amount yields two
        // problems.
        if (content.StatId != StatIdEnum.BLANK && content.StatValue is <= 0 or >= 100)
            problems.Add(row.Error(nameof(K.STAT_VALUE), $"a sacrifice takes a share of MAX_HP between 1 and 99 percent, not {content.StatValue}").Message);
    }

    /// <summary>
    /// A null option stands for a BLANK cell and gets a different message from an option that is
    /// there but has an empty or whitespace name.
    /// </summary>
    private static void Named(TableRow row, string column, EventOption? option, string what, List<string> problems)
    {
        if (option is null) problems.Add(row.Error(column, $"the option is BLANK, but it is {what}").Message);
        else if (string.IsNullOrWhiteSpace(option.Name)) problems.Add(row.Error(column, $"the option has no name, but it is {what}").Message);
    }

    /// <summary>
    /// Any option object counts as filled in, even one without a name or stat.
    /// </summary>
    private static void Unused(TableRow row, string column, EventOption? option, List<string> problems)
    {
        if (option is not null) problems.Add(row.Error(column, "this event never shows the option; write BLANK").Message);
    }

    /// <summary>
    /// The chip is the key under which CheckText examines the option's text, so callers must pass
    /// the one their event's button will show: the default for REST, ChoiceChip for the two-button
    /// events.
    /// </summary>
    private static void OptionStat(JourneyContentSource source, TableRow row, string column, EventOption? option, InfoKeyStruct chip, List<string> problems)
    {
        // A missing option is left to Named, and an option without a stat has no gain to check, so
        // its amount is not examined.
        if (option is null || option.StatId == StatIdEnum.BLANK) return;
        // This does not return, so an HP option with an amount of 0 is also reported by the next
        // check.
        if (option.StatId is StatIdEnum.HP or StatIdEnum.CURRENT_HP)
            problems.Add(row.Error(column, $"an option's gain is a share of its own stat, so {option.StatId} would heal by what is left; heal HP through a REST").Message);
        if (option.StatValue <= 0) problems.Add(row.Error(column, $"an option gains a positive share of {option.StatId}, not {option.StatValue}").Message);
        // The stat and text libraries are optional and independent: when one is absent its check
        // is skipped and the other still runs.
        if (source.Stats is { } library && library.GetStat(option.StatId) is null)
            problems.Add(row.Error(column, $"{option.StatId} is not in the stat library, so nothing changes").Message);
        if (source.Texts is { } texts) StatChangeRules.CheckText(texts, row, column, option.StatId, chip, problems);
    }

    private static void NoChange(TableRow row, EventContentBase content, string why, List<string> problems)
    {
        // Looks at the stat alone; an amount left beside a BLANK stat is not reported here.
        if (content.StatId != StatIdEnum.BLANK)
            problems.Add(row.Error(nameof(K.STAT_TYPE), $"the event never gives its own stat change ({why}); write BLANK").Message);
    }
}
