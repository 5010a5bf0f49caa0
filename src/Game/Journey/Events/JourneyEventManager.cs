using System.Numerics;
using Dayfarer.Game.Battle.Party;
using Dayfarer.Game.Core;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey.Flow;
using Dayfarer.Game.Journey.RunSteps;
using Dayfarer.Game.Journey.Table;
using Dayfarer.Game.Presentation.Camera;
using Dayfarer.Game.Presentation.Props;

namespace Dayfarer.Game.Journey.Events;

/// <summary>
/// The journey's event steps: the opening text goes into the feed and the party starts running; the
/// event's prop is taken from the pool and placed ahead; when the party reaches it, it stops and the
/// prop plays its encounter. One event is live from its placing until its "Next Day" press.
/// </summary>
public sealed class JourneyEventManager : RunManagerBase<JourneyEventManager>
{
    private List<EventInfoScheme> _eventInfoList = [];
    private ChapterStartSignal? _chapterStartSignal;
    private JourneyEventBase? _currentEvent;
    private EventStep? _currentEventStep;

    /// <summary>Resource path of the event text table.</summary>
    public string EventTextPath { get; set; } = EventTextTableParser.DefaultTablePath;

    public EventStep? CurrentEventStep => _currentEventStep;

    /// <summary>The event being played, until its "Next Day" press.</summary>
    public JourneyEventBase? CurrentEvent => _currentEvent;

    public IReadOnlyList<EventInfoScheme> EventInfoList => _eventInfoList;

    /// <summary>The pool id of an event kind's prop: its name in lower case.</summary>
    public static string PropId(EventIdEnum eventId) => GenericMethods.CheckSpecialCharacters(eventId.ToString().ToLowerInvariant());

    public EventInfoScheme? GetEventInfoScheme(EventIdEnum eventId) => EventTextTableParser.Find(_eventInfoList, eventId);

    /// <summary>The event's "Next Day" was pressed: the party walks on and the event is over.</summary>
    public void EventOnComplete(JourneyEventBase journeyEvent)
    {
        if (!ReferenceEquals(journeyEvent, _currentEvent)) return;
        _currentEvent = null;
        PlayerManager.Singleton?.MovePlayer();
    }

    protected override void Setup()
    {
        base.Setup();
        var text = Context.Resources.LoadText(EventTextPath);
        if (text is null)
        {
            Context.Log.Error($"The event text table '{EventTextPath}' is missing; events show no texts.");
            return;
        }
        try
        {
            _eventInfoList = EventTextTableParser.Parse(text);
        }
        catch (JourneyDataException e)
        {
            Context.Log.Error(e.Message);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _chapterStartSignal ??= SignalHub.Get<ChapterStartSignal>(Context);
        _chapterStartSignal.RegisterListener(OnChapterStart, SignalOrders.Default);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _chapterStartSignal?.UnregisterListener(OnChapterStart);
    }

    protected override void NextSectionCallback(NextStepSignalArgs args)
    {
        base.NextSectionCallback(args);
        if (args.Step.StepType == StepTypeEnum.EVENT_START)
        {
            PushTexts();
            Prepare();
            JourneyManager.Singleton?.NextStep();
            return;
        }
        if (args.Step is not EventStep step) return;
        _currentEventStep = step;
        CreateEvent();
        if (_currentEvent is not null) Moving();
    }

    protected override void StartStep()
    {
        base.StartStep();
        _currentEvent?.Play();
    }

    private void CreateEvent()
    {
        // The props of earlier events stay in the scene until the camera leaves them behind.
        SpawnedObjects.Clear();
        _currentEvent = null;
        var pool = LevelPropsPoolManager.Singleton ?? throw new InvalidOperationException("An event step needs the level-prop pool.");
        Engine.Objects.GameObject prop;
        try
        {
            prop = pool.GetProp(PropId(_currentEventStep!.EventId));
        }
        catch (KeyNotFoundException)
        {
            // A kind without a prop (the pool has logged it) is passed by, so the run goes on.
            LastObjectTr = null;
            Journey.Story.CanvasStoryHelper.Singleton?.PushNextDayButton(null);
            return;
        }
        var journeyEvent = prop.GetComponent<JourneyEventBase>()
            ?? throw new InvalidOperationException($"The prop '{prop.Name}' of {_currentEventStep.EventId} is no journey event.");
        prop.Transform.Position = GameCameraManager.Singleton?.ChapterPropsSpawnPosition.PositionTransform.Position ?? Vector3.Zero;
        SpawnedObjects.Add(journeyEvent);
        LastObjectTr = prop.Transform;
        _currentEvent = journeyEvent;
        journeyEvent.Initialize();
    }

    private void OnChapterStart(ChapterStartSignalArgs args)
    {
        _currentEvent = null;
        _currentEventStep = null;
    }
}
