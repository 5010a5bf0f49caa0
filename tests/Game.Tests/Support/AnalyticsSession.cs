/*
 * Sets up a booted game whose journey can be won, lost or abandoned by a test, which then reads
 * the documents and counters that were written. The constructor wires the back end before Boot,
 * waits for HOME, swaps in a small journey table and adds the managers the scenes lack. A test
 * then typically calls Play, one of the endings and BackHome. The endings call Settle, so writes
 * get time to land before Read, Attempts or Counter looks at them.
 */
using Dayfarer.Backend;
using Dayfarer.Backend.Documents;
using Dayfarer.Backend.Faults;
using Dayfarer.Backend.Lookup;
using Dayfarer.Backend.Social;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Cloud.Analytics.Pipeline;
using Dayfarer.Game.Cloud.Startup;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Chapters;
using Dayfarer.Game.Journey.Flow;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Tests.Journey.Table;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Support;

/// <summary>
/// The shipped game booted to HOME on an in-memory local back end and a manual clock, with the
/// journey's managers and the play button over a one-chapter table of three text steps. The back end
/// can be broken after sign-in through <see cref="Faults"/>.
/// </summary>
internal sealed class AnalyticsSession : IDisposable
{
    public AnalyticsSession(int chapterIndex = 2, PlayerEventConfig? config = null, IGeoLookup? geo = null, ISocialSdk? social = null, IPreferences? prefs = null)
    {
        Clock = new ManualClock(GameHosts.Start);
        Backend = LocalBackend.InMemory(new MemoryLogSink(), Clock);
        (Host, Log) = GameHosts.Create(clock: Clock, prefs: prefs);
        var services = Host.Context.Service<BackendServices>();
        // Only documents and functions go through the fault wrappers; App and Auth are passed as
        // they are, so Faults doesn't touch sign-in. Faults is already set here because property
        // initializers run before the constructor body.
        services.Use(Backend.App, Backend.Auth, new FaultyDocumentDatabase(Backend.Documents, Faults), new FaultyFunctions(Backend.Functions, Faults));
        services.Use(social ?? Backend.Social, geo ?? Backend.Geo);
        if (config is not null) Host.Context.SetService(config);
        Host.Boot();
        // The scene can be HOME before it is ready, so both are awaited.
        Assert.True(Host.RunUntil(() => GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.HOME && GameSceneManager.Singleton.SceneReady, 10f));

        Host.Context.Resources.SetText("Tables/Analytics", new JArray(
            JourneyTableParserTests.Text(chapterIndex, 1, "a"),
            JourneyTableParserTests.Text(chapterIndex, 1, "b"),
            JourneyTableParserTests.Text(chapterIndex, 1, "c")).ToString());
        // The journey's managers the shipped scenes do not hold (yet) are added; the ones they hold are used.
        var managers = new GameObject(Host.Context, "Journey");
        // Kept inactive while components are added, so none of them becomes active before the last
        // one is attached.
        managers.SetActive(false);
        if (JourneyDataManager.Singleton is { } data)
        {
            // This manager came with the booted scenes, so changing its path is not enough: the
            // table must be deserialized again. In the other branch the path is set before the
            // component is added.
            data.JourneyDataPath = "Tables/Analytics";
            data.DeserializeData();
        }
        else
        {
            managers.AddComponent(new JourneyDataManager { JourneyDataPath = "Tables/Analytics" });
        }
        // The null checks keep a second manager from being added beside one that a scene already
        // holds.
        if (JourneyManager.Singleton is null) managers.AddComponent<JourneyManager>();
        if (ChapterManager.Singleton is null) managers.AddComponent<ChapterManager>();
        if (BackpackManager.Singleton is null) managers.AddComponent<BackpackManager>();
        if (PlayManager.Singleton is null) managers.AddComponent<PlayManager>();
        managers.SetActive(true);
        // Gives the newly activated managers a frame before the first test call.
        Host.Step();
    }

    public ManualClock Clock { get; }
    public LocalBackend Backend { get; }
    public FaultPlan Faults { get; } = new();
    public HeadlessHost Host { get; }
    public MemoryLogSink Log { get; }
    public JourneyManager Journey => JourneyManager.Singleton!;
    public BackpackManager Store => BackpackManager.Singleton!;
    public EngineContext Context => Host.Context;
    public string Uid => Backend.Auth.CurrentUser!.UserId;
    public IPreferences Preferences => Context.Preferences;
    public SceneTypeEnum Scene => GameSceneManager.Singleton!.CurrentScene;

    /// <summary>The play button a second after the last action, until the run's GAME scene is ready.</summary>
    public void Play()
    {
        Clock.Advance(TimeSpan.FromSeconds(1));
        PlayManager.Singleton!.Play();
        Assert.True(Host.RunUntil(() => GameSceneManager.Singleton!.SceneReady, 5f));
    }

    /// <summary>Three "Next Day" presses walk the three steps and win.</summary>
    public void Win()
    {
        // One press for each of the three table rows, so this count must change along with the
        // table.
        for (var press = 0; press < 3; press++)
        {
            Journey.NewDay();
            Journey.NextStep();
        }
        Settle();
    }

    public void LoseBattle()
    {
        Journey.NewDay();
        Journey.NextStep();
        // Ends the battle through the signal with a false result, so the loss takes the game's own
        // route; Abandon calls Lose directly.
        SignalHub.Get<BattleStoryEndSignal>(Context).Raise(new BattleStoryEndSignalArgs(false));
        Settle();
    }

    public void Abandon()
    {
        Journey.Lose(isAbandoned: true);
        Settle();
    }

    public void BackHome()
    {
        GameSceneManager.Singleton!.ChangeScene(SceneTypeEnum.HOME);
        Assert.True(Host.RunUntil(() => GameSceneManager.Singleton!.SceneReady, 5f));
    }

    /// <summary>Lets the writes in flight land.</summary>
    public void Settle() => Host.RunFor(0.5f);

    public IDocumentSnapshot Read(string path)
    {
        // Goes to the back end itself and not through the fault wrapper, so a test can read what
        // was stored while Faults is breaking the game's own access.
        var read = Backend.Documents.Document(path).GetSnapshotAsync();
        // The host is run until the read completes, instead of blocking on the task. GetResult
        // then rethrows a failure as it is, not wrapped in an AggregateException.
        Assert.True(Host.RunUntil(() => read.IsCompleted, 5f));
        return read.GetAwaiter().GetResult();
    }

    /// <summary>
    /// For a player "u1" and index 2 this gives GAME_EVENT/u1/LEVEL_EVENT/u1_LEVEL_2.
    /// </summary>
    public string ChapterPath(int index) => $"GAME_EVENT/{Uid}/LEVEL_EVENT/{Uid}_LEVEL_{index}";

    /// <summary>The attempt documents of this player, oldest first.</summary>
    public List<IDocumentSnapshot> Attempts()
    {
        // Listing a collection is done on the concrete SQLite database, so the cast ties this
        // helper to the local back end.
        var store = (Backend.Documents.Local.SqliteDocumentDatabase)Backend.Documents;
        var collection = $"GAME_EVENT/{Uid}/LEVEL_TIME";
        return [.. store.List(collection).Select(Read)];
    }

    public string Counter(int index) => Preferences.GetString("LEVEL_EVENT_STORAGE_KEY_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Dispose()
    {
        // The host goes first, since its services still refer to the back end.
        Host.Dispose();
        Backend.Dispose();
    }
}
