using System.Globalization;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.World.Animation;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Flow;

namespace Dayfarer.Game.Presentation.AdventureBar;

/// <summary>
/// The strip of step icons at the top of a run: one icon for every step of the chapter but the last,
/// in fixed slots with the current step enlarged in slot 1, shifted one slot to the left on every
/// journey step after the first; the day counter; and the bar's idle or boss look.
/// </summary>
public sealed class CanvasAdventureBarHelper : MonoSingleton<CanvasAdventureBarHelper>
{
    public const string DayFormat = "Day {0}";

    private static readonly System.Text.CompositeFormat DayTextFormat = System.Text.CompositeFormat.Parse(DayFormat);
    public const string BossTrigger = "BOSS";
    public const string IdleTrigger = "IDLE";

    /// <summary>The slot the first shift counts from, and the index reported by the opening placement.</summary>
    public const int FirstMoveIndex = 4;
    public const int OpeningMoveIndex = 3;

    private readonly List<RectTransform> _positions = [];
    private ChapterStartSignal? _chapterStartSignal;
    private NextStepSignal? _nextStepSignal;
    private DayUpdateSignal? _dayUpdateSignal;
    private RecycleCustomPool? _iconPool;
    private int _moveIndex;
    private bool _firstMove;

    /// <summary>The icons' shift channel of the running game.</summary>
    public static ActionSignal<IconSignalArgs> MoveSignal => EngineContext.Require().Service<AdventureBarSignals>().Move;

    public UIText? DayText { get; set; }

    /// <summary>The slot rectangles, slot 0 (where icons leave) first.</summary>
    public List<RectTransform> Positions => _positions;

    /// <summary>Where new icons are made, beyond the last slot.</summary>
    public RectTransform? InstantPos { get; set; }

    /// <summary>Builds one icon under the given parent.</summary>
    public Func<Transform?, GameObject>? IconPrefab { get; set; }

    public Animator? Animator { get; set; }

    public RecycleCustomPool IconPool => _iconPool ?? throw new InvalidOperationException("The adventure bar has no icon pool before it wakes.");

    /// <summary>The day counter's text, "Day 3".</summary>
    public static string FormatDay(int day) => string.Format(CultureInfo.InvariantCulture, DayTextFormat, day);

    protected override void Awake()
    {
        var prefab = IconPrefab ?? throw new InvalidOperationException("The adventure bar needs its icon template.");
        _iconPool = new RecycleCustomPool(prefab, InstantPos?.Transform);
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private void SetActions(bool enable)
    {
        _chapterStartSignal ??= SignalHub.Get<ChapterStartSignal>(Context);
        _nextStepSignal ??= SignalHub.Get<NextStepSignal>(Context);
        _dayUpdateSignal ??= SignalHub.Get<DayUpdateSignal>(Context);
        if (enable)
        {
            _chapterStartSignal.RegisterListener(ChapterStartCallback, SignalOrders.Default);
            _nextStepSignal.RegisterListener(NextStepCallback, SignalOrders.Default);
            _dayUpdateSignal.RegisterListener(DayUpdateCallback, SignalOrders.Default);
        }
        else
        {
            _chapterStartSignal.UnregisterListener(ChapterStartCallback);
            _nextStepSignal.UnregisterListener(NextStepCallback);
            _dayUpdateSignal.UnregisterListener(DayUpdateCallback);
        }
    }

    private void ChapterStartCallback(ChapterStartSignalArgs args)
    {
        IconPool.ReleaseAll();
        _firstMove = false;
        PrepareUI();
    }

    private void NextStepCallback(NextStepSignalArgs args)
    {
        if (!_firstMove)
        {
            _firstMove = true;
            return;
        }
        Move(true);
        if (args.Step is BattleStep { BattleContentType: BattleContentTypeEnum.BOSS_BATTLE }) Fire(BossTrigger, IdleTrigger);
    }

    private void DayUpdateCallback(DayUpdateSignalArgs args)
    {
        if (DayText is not null) DayText.Text = FormatDay(args.Day);
    }

    private void PrepareUI()
    {
        Fire(IdleTrigger, BossTrigger);
        var steps = JourneyManager.Singleton?.CurrentChapter?.StepGroups.SelectMany(g => g.Steps).ToList() ?? [];
        var config = GameGenerics.BattleConfig;
        for (var i = 0; i < steps.Count - 1; i++)
        {
            var item = IconPool.GetItem();
            item.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            var icon = item.GetComponent<AdventureIconHelper>()
                ?? throw new InvalidOperationException("An adventure bar icon needs its icon component.");
            icon.Initialize(AdventureIcons.For(steps[i], i, config));
            icon.SetIndex(i + 1);
        }
        _moveIndex = FirstMoveIndex;
        Move(false);
    }

    // A trigger left pending from the look the bar already had would flip it straight back.
    private void Fire(string trigger, string other)
    {
        Animator?.ResetTrigger(other);
        Animator?.SetTrigger(trigger);
    }

    private void Move(bool moveRemove)
    {
        MoveSignal.Raise(new IconSignalArgs(moveRemove, moveRemove ? _moveIndex : OpeningMoveIndex));
        if (moveRemove) _moveIndex++;
    }
}
