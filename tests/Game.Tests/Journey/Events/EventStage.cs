using Dayfarer.Engine.Input;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Events;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Tests.Battle.Start;
using Dayfarer.Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Journey.Events;

/// <summary>
/// The game's stage over a small chapter of event days (day 1 a text, then one event per day, then a
/// closing text), entered and walked to the first event. It records every button holder the story
/// buttons were given, and presses UI elements with the scripted pointer.
/// </summary>
internal sealed class EventStage : IDisposable
{
    public EventStage(params JObject[] events) : this(1, events) { }

    public EventStage(int seed, params JObject[] events) : this(seed, null, EventDays(events)) { }

    private EventStage(int seed, Dayfarer.Engine.Preferences.IPreferences? preferences, List<JObject> rows)
    {
        Stage = new StageTestGame(seed, preferences, [.. rows]);
        // The booted game has one from its start; the bare stage gets its own for the pointer.
        new Dayfarer.Engine.Objects.GameObject(Stage.Game.Context, "Event System").AddComponent<EventSystem>();
        ButtonHelper.ButtonSetSignal.RegisterListener(b => Holders.Add(b), 1);
        Stage.EnterGame();
        Stage.Press(CanvasStoryHelper.NextDayText);
    }

    public StageTestGame Stage { get; }
    public List<ButtonHolderBase> Holders { get; } = [];
    public JourneyEventManager Events => JourneyEventManager.Singleton!;
    public Dayfarer.Engine.Hosting.EngineContext Context => Stage.Game.Context;

    public int NextDays => Holders.Count(h => h.ButtonType == ButtonTypeEnum.NEXT_DAY);

    public StatBase HeroStat(StatIdEnum id) => Stage.Party.NuvikControlModule.GetStat(id)!;

    /// <summary>The feed's lines so far.</summary>
    public List<string> Lines => [.. Stage.Feed.Entries.Where(e => e.Kind == StoryFeedEntryKind.Line).Select(e => e.Text)];

    /// <summary>Runs until the story buttons show a holder of <paramref name="type"/>, and returns it.</summary>
    public ButtonHolderBase WaitFor(ButtonTypeEnum type, float seconds = 30f)
    {
        Stage.RunUntil(() => Stage.Buttons?.ButtonType == type, seconds);
        return Stage.Buttons!;
    }

    public void Run(float seconds) => Stage.Game.Host.RunFor(seconds);

    public void RunUntil(Func<bool> condition, float seconds = 30f) => Stage.RunUntil(condition, seconds);

    /// <summary>Presses and releases the pointer on the middle of <paramref name="rect"/>, then lets one frame run.</summary>
    public void Tap(RectTransform rect)
    {
        CanvasUpdater.UpdateAll(Context);
        Context.Service<PointerInput>().Tap(RectTransformUtility.GetScreenRect(rect).Center);
        Stage.Game.Host.Step();
    }

    public void Tap(Dayfarer.Engine.Objects.Component component) => Tap(component.GetComponent<RectTransform>()!);

    public void Dispose() => Stage.Dispose();

    /// <summary>A stage over day 1's text, then <paramref name="days"/> as given (groups from 2), then the closing text.</summary>
    public static EventStage Of(params JObject[] days) => Of(null, days);

    /// <summary>As <see cref="Of(JObject[])"/>, with the preferences set up by <paramref name="prepare"/> before the stage is made.</summary>
    public static EventStage Of(Action<Dayfarer.Engine.Preferences.IPreferences>? prepare, params JObject[] days)
    {
        var preferences = new Dayfarer.Engine.Preferences.MemoryPreferences();
        prepare?.Invoke(preferences);
        var rows = new List<JObject> { BattleStepRunTests.Row(1, "TEXT", "The road starts at the mill.") };
        rows.AddRange(days);
        rows.Add(BattleStepRunTests.Row(days.Max(d => (int)d["GROUP_ID"]!) + 1, "TEXT", "The mill is behind you."));
        return new EventStage(1, preferences, rows);
    }

    /// <summary>A reward day of <paramref name="experience"/> on group <paramref name="group"/>.</summary>
    public static JObject Experience(int group, int experience)
    {
        var row = BattleStepRunTests.Reward(group);
        row["EXP"] = experience;
        row["GOLD"] = 0;
        return row;
    }

    private static List<JObject> EventDays(JObject[] events)
    {
        var rows = new List<JObject> { BattleStepRunTests.Row(1, "TEXT", "The road starts at the mill.") };
        var group = 2;
        foreach (var e in events)
        {
            rows.Add(BattleStepRunTests.Row(group, "EVENT_START", "Something waits by the road."));
            e["GROUP_ID"] = group++;
            rows.Add(e);
        }
        rows.Add(BattleStepRunTests.Row(group, "TEXT", "The mill is behind you."));
        return rows;
    }

    /// <summary>An event row of <paramref name="kind"/>; the options and the event's own change as the table writes them.</summary>
    public static JObject Event(string kind, string cancel = "BLANK", string accept = "BLANK", string stat = "BLANK", int value = 0,
        string percentOf = "BLANK", string modifier = "BLANK", string direction = "BLANK")
    {
        var row = BattleStepRunTests.Row(0, "EVENT", kind);
        row["OPTION_1"] = cancel;
        row["OPTION_2"] = accept;
        row["STAT_TYPE"] = stat;
        row["PERCENT_STAT_TYPE"] = percentOf;
        row["STAT_VALUE"] = value;
        row["STAT_MODIFIER_TYPE"] = modifier;
        row["STAT_VALUE_TYPE"] = direction;
        return row;
    }
}
