using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Journey.Feed;

/// <summary>
/// Draws the story feed's entries as pooled widgets in a scrolling column: day lines, spacers and
/// story lines with their chips. A new line fades in, and once the column has been laid out around it
/// the view glides to the bottom. A new run gives every widget back, so it shows only its own lines.
/// The column is laid out only when a widget comes or goes.
/// </summary>
public sealed class StoryFeedView : Component
{
    /// <summary>End-of-frame points to wait after a new line before scrolling, so the layout has its height.</summary>
    public const int ScrollDelayFrames = 2;

    private readonly List<FeedWidget> _widgets = [];
    private readonly Action<StoryFeedEntry> _onEntry;
    private readonly Action<bool> _onCleared;
    private readonly Action<bool> _onShown;
    private readonly Action _onScrolled;
    private CanvasStoryHelper? _feed;
    private CustomPool? _textPool;
    private CustomPool? _linePool;
    private CustomPool? _chipPool;
    private int _scrollIn;

    public StoryFeedView()
    {
        _onEntry = Add;
        _onCleared = _ => Clear();
        _onShown = GroupState;
        _onScrolled = () => { if (Scroll is not null) Scroll.Inertia = true; };
    }

    /// <summary>The feed drawn; the scene's feed when not set.</summary>
    public CanvasStoryHelper? Feed { get; set; }

    public ScrollRect? Scroll { get; set; }

    /// <summary>The column the widgets are laid out in (a vertical layout sized to its content).</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The shown and hidden panel.</summary>
    public FadingPanel? Panel { get; set; }

    /// <summary>The widgets shown, top to bottom.</summary>
    public IReadOnlyList<FeedWidget> Widgets => _widgets;

    public bool ScrollPending => _scrollIn > 0;

    protected override void OnEnable() => Bind();

    // The scene's feed may wake after this view does: the view binds on its first frame then.
    protected override void Start() => Bind();

    protected override void OnDisable()
    {
        if (_feed is null) return;
        _feed.EntryAdded.UnregisterListener(_onEntry);
        _feed.Cleared.UnregisterListener(_onCleared);
        _feed.ShownChanged.UnregisterListener(_onShown);
        _feed = null;
    }

    private void Bind()
    {
        if (_feed is not null || Content is null || (Feed ?? CanvasStoryHelper.Singleton) is not { } feed) return;
        _feed = feed;
        _textPool ??= new CustomPool(_ => TextHolderWithCurrency.Build(Content).GameObject, Content.Transform);
        _linePool ??= new CustomPool(_ => LineHolderHelper.Build(Content).GameObject, Content.Transform);
        _chipPool ??= new CustomPool(_ => CurrencyHelper.Build(Content).GameObject, Content.Transform);
        feed.EntryAdded.RegisterListener(_onEntry, 0);
        feed.Cleared.RegisterListener(_onCleared, 0);
        feed.ShownChanged.RegisterListener(_onShown, 0);
        // What the feed already shows (the view woke after the run began) is drawn at once.
        Clear();
        foreach (var entry in feed.Entries) Add(entry);
        if (feed.IsShown) Panel?.GroupState(true);
    }

    protected override void LateUpdate()
    {
        if (_scrollIn == 0 || --_scrollIn > 0) return;
        ScrollToBottom();
    }

    private void Add(StoryFeedEntry entry)
    {
        if (Content is null || _textPool is null || _linePool is null) return;
        FeedWidget widget;
        if (entry.Kind == StoryFeedEntryKind.Line)
        {
            var line = _textPool.GetItem().GetComponent<TextHolderWithCurrency>()!;
            line.ChipPool = _chipPool;
            line.Prepare(entry, GameGenerics.GameConfig.AnimationDuration.Long);
            widget = line;
        }
        else
        {
            var line = _linePool.GetItem().GetComponent<LineHolderHelper>()!;
            line.PrepareLine(new LineHolderArgs(entry.Kind == StoryFeedEntryKind.DayLine ? entry.Text : ""));
            widget = line;
        }
        widget.Transform.SetParent(Content.Transform, false);
        widget.Transform.SetAsLastSibling();
        _widgets.Add(widget);
        _scrollIn = ScrollDelayFrames;
    }

    private void Clear()
    {
        foreach (var widget in _widgets) widget.Release();
        _widgets.Clear();
        _scrollIn = 0;
        if (Scroll is not null)
        {
            Scroll.KillTweens();
            Scroll.StopMovement();
            Scroll.Inertia = true;
        }
    }

    private void ScrollToBottom()
    {
        if (Scroll is null) return;
        Scroll.KillTweens();
        Scroll.StopMovement();
        Scroll.Inertia = false;
        Scroll.VerticalNormalizedPosTo(0f, GameGenerics.GameConfig.AnimationDuration.Normal)
            .SetEase(Ease.OutQuad)
            .SetIgnoreTimeScale()
            .OnComplete(_onScrolled);
    }

    private void GroupState(bool show) => Panel?.GroupState(show);
}
