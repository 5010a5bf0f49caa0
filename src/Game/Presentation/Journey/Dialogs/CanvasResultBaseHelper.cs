using System.Globalization;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Chapters;
using Dayfarer.Game.Journey.Flow;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Journey.Dialogs;

/// <summary>
/// A result screen: the chapter, the days survived, the longest journey and one row per loot entry of
/// the run, with a button back HOME. It hears the result after the chapter progress has stored the
/// longest day, so a new record shows at once. Its listeners stay on while the screen is hidden.
/// </summary>
public abstract class CanvasResultBaseHelper<T> : MonoSingleton<T> where T : CanvasResultBaseHelper<T>
{
    public const string ChapterFormat = "Chapter {0}";
    public const string DaysFormat = "{0} DAYS";
    public const string LongestFormat = "LONGEST JOURNEY: {0} DAYS";

    /// <summary>After the chapter progress (order 0) has stored its longest day.</summary>
    public const int ResultOrder = 1;

    private readonly Action _onBack;
    private readonly Action<SceneTypeSignalArgs> _onScene;
    private readonly Action<ChapterResultSignalArgs> _onResult;
    private RewardList? _loot;

    protected CanvasResultBaseHelper()
    {
        _onBack = Back;
        _onScene = args => { if (args.CurrentScene == SceneTypeEnum.HOME) Panel?.GroupState(false); };
        _onResult = args => { if (args.IsWin == ShowsWin) Show(); };
    }

    public FadingPanel? Panel { get; set; }
    public UIText? ChapterTitleText { get; set; }
    public UIText? SurvivedDayCountText { get; set; }
    public UIText? LongestSurvivedDayCountText { get; set; }
    public Button? BackButton { get; set; }

    /// <summary>The list the loot rows are placed in.</summary>
    public RectTransform? Content { get; set; }

    public IReadOnlyList<RewardHolderHelper> Holders => _loot?.Rows ?? [];

    public bool IsShown => Panel?.IsShown ?? false;

    /// <summary>True for the victory screen, false for the defeat screen.</summary>
    protected abstract bool ShowsWin { get; }

    public virtual void Show()
    {
        Panel?.GroupState(true);
        if (BackButton is not null) BackButton.Interactable = true;
        var chapter = JourneyDataManager.Singleton?.PreChapter().Index ?? 1;
        var day = JourneyManager.Singleton?.GetDay() ?? 0;
        var longest = ChapterManager.Singleton?.ChapterDataScheme.LongestDay ?? day;
        SetText(ChapterTitleText, ChapterFormat, chapter);
        SetText(SurvivedDayCountText, DaysFormat, day);
        SetText(LongestSurvivedDayCountText, LongestFormat, longest);
        ShowLoot(RewardManager.Singleton?.Rewards ?? []);
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    protected virtual void SetActions(bool onEnable)
    {
        var scene = SignalHub.Get<SceneChangeSignal>(Context);
        var result = SignalHub.Get<ChapterResultSignal>(Context);
        if (onEnable)
        {
            BackButton?.OnClick.AddListener(_onBack);
            scene.RegisterListener(_onScene, SignalOrders.Default);
            result.RegisterListener(_onResult, ResultOrder);
        }
        else
        {
            BackButton?.OnClick.RemoveListener(_onBack);
            scene.UnregisterListener(_onScene);
            result.UnregisterListener(_onResult);
        }
    }

    private void ShowLoot(IReadOnlyList<RewardData> loot)
    {
        if (Content is null) return;
        _loot ??= new RewardList(Content);
        _loot.Clear();
        Content.SizeDelta = Content.SizeDelta with { Y = loot.Count * (RewardRow.Height + RewardRow.Gap) };
        foreach (var reward in loot) _loot.Add(reward);
    }

    private void Back()
    {
        // One press: the scene change and the fade-out run once.
        if (BackButton is { } button) button.Interactable = false;
        GameSceneManager.Singleton?.ChangeScene(SceneTypeEnum.HOME);
        Panel?.GroupState(false);
    }

    private static void SetText(UIText? text, string format, int value)
    {
        if (text is not null) text.Text = string.Format(CultureInfo.InvariantCulture, format, value);
    }
}
