/*
 * Builds the shared fixture for the journey tests: a TestGame, a table made from the given rows,
 * and the managers on one object. Signal listeners and analytics handlers copy what is announced
 * into lists, in the order it arrives. Tests act through EnterGame, NextDay, BattleEnds and
 * RunFor, then assert on those lists. Dispose the fixture to dispose the game it owns.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Cloud.Analytics;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Experience;
using Dayfarer.Game.Journey.Flow;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Journey;

/// <summary>A bare game with the journey's data, flow and experience managers over a given table, recording what they announce.</summary>
internal sealed class JourneyTestGame : IDisposable
{
    public JourneyTestGame(params JObject[] rows)
    {
        Game = new TestGame();
        // The table text has to be stored before the managers are activated, because the data
        // manager reads it from this path. With no rows it is an empty array, which gives no
        // playable chapter.
        Game.Context.Resources.SetText("Tables/Test", new JArray(rows).ToString());
        var managers = new GameObject(Game.Context, "Journey");
        managers.SetActive(false);
        Data = managers.AddComponent(new JourneyDataManager { JourneyDataPath = "Tables/Test" });
        Journey = managers.AddComponent<JourneyManager>();
        Experience = managers.AddComponent<JourneyExperienceManager>();
        Feed = managers.AddComponent<CanvasStoryHelper>();
        managers.SetActive(true);
        SignalHub.Get<NextStepSignal>(Game.Context).RegisterListener(a => Steps.Add(a), 0);
        SignalHub.Get<ChapterResultSignal>(Game.Context).RegisterListener(a => Results.Add(a), 0);
        SignalHub.Get<DayUpdateSignal>(Game.Context).RegisterListener(a => Days.Add(a.Day), 0);
        SignalHub.Get<ExperienceUpdateSignal>(Game.Context).RegisterListener(a => Shown.Add((a.Level, a.Experience.Value, a.IsLevelUp)), 0);
        QuorvaneAnalytics.LevelEvents.JourneyFailEvent += () => Analytics.Add("fail");
        QuorvaneAnalytics.LevelEvents.JourneyAbandonedEvent += () => Analytics.Add("abandoned");
        QuorvaneAnalytics.LevelEvents.JourneyCompleteEvent += () => Analytics.Add("complete");
        // One frame runs after the listeners are attached, so anything announced during it is
        // recorded too.
        Game.Host.Step();
    }

    public TestGame Game { get; }
    public JourneyDataManager Data { get; }
    public JourneyManager Journey { get; }
    public JourneyExperienceManager Experience { get; }
    public CanvasStoryHelper Feed { get; }
    public List<NextStepSignalArgs> Steps { get; } = [];
    public List<ChapterResultSignalArgs> Results { get; } = [];
    public List<int> Days { get; } = [];
    public List<(int Level, float Value, bool IsLevelUp)> Shown { get; } = [];
    public List<string> Analytics { get; } = [];

    /// <summary>
    /// Raises only the scene change signal from HOME to GAME, which is what starts a run; no scene
    /// is loaded here.
    /// </summary>
    public void EnterGame() => SignalHub.Get<SceneChangeSignal>(Game.Context).Raise(new SceneTypeSignalArgs(SceneTypeEnum.HOME, SceneTypeEnum.GAME));

    /// <summary>What the "Next Day" button does.</summary>
    public void NextDay()
    {
        // The day advances before the step does, so a win found by NextStep reports the new day.
        Journey.NewDay();
        Journey.NextStep();
    }

    /// <summary>
    /// Announces the outcome directly, so no battle has to be played.
    /// </summary>
    public void BattleEnds(bool isWin) => SignalHub.Get<BattleStoryEndSignal>(Game.Context).Raise(new BattleStoryEndSignalArgs(isWin));

    public void RunFor(float seconds) => Game.Host.RunFor(seconds);

    public void Dispose() => Game.Dispose();
}
