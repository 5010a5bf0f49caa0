using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Identity;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Home.Stats;

/// <summary>
/// The hero's saved stats in two sections, basic and the rest, each in the stats' own order. The rows
/// follow the hero's live stats and are laid out again each time the screen opens, so what equipment
/// and talents changed since shows at once.
/// </summary>
public sealed class CanvasStatDetailsHelper : MonoSingleton<CanvasStatDetailsHelper>
{
    private readonly List<StatDetailHolder> _basicRows = [];
    private readonly List<StatDetailHolder> _advancedRows = [];
    private RecycleCustomPool? _pool;
    private bool _isPrepared;

    public FadingPanel? Group { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>The parent of every row and both section marks.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The mark that ends the basic section: basic rows stand right before it.</summary>
    public RectTransform? BasicTitleTr { get; set; }

    public RectTransform? AdvancedTitleTr { get; set; }

    public Func<Transform?, GameObject>? StatInfoHolderPrefab { get; set; }

    public IReadOnlyList<StatDetailHolder> BasicRows => _basicRows;

    public IReadOnlyList<StatDetailHolder> AdvancedRows => _advancedRows;

    public bool IsShown => Group?.IsShown ?? false;

    public void Show()
    {
        PrepareUI();
        Group?.GroupState(true);
    }

    public void Close() => Group?.GroupState(false);

    public void PrepareUI()
    {
        if (_pool is null || PlayerCharacterDataManager.Singleton is not { } characters) return;
        foreach (var row in _basicRows.Concat(_advancedRows)) row.Release();
        _basicRows.Clear();
        _advancedRows.Clear();
        var stats = characters.GetStatData(CharacterIdEnum.PLAYER).Stats;
        PrepareSection(stats, basic: true, _basicRows);
        PrepareSection(stats, basic: false, _advancedRows);
    }

    protected override void Awake()
    {
        if (StatInfoHolderPrefab is not null && Content is not null) _pool = new RecycleCustomPool(StatInfoHolderPrefab, Content.Transform);
        Group?.ResetUI();
    }

    protected override void OnEnable()
    {
        CloseButton?.OnClick.AddListener(Close);
        SignalHub.Get<SceneChangeSignal>(Context).RegisterListener(SceneChangeCallback, 0);
    }

    protected override void OnDisable()
    {
        CloseButton?.OnClick.RemoveListener(Close);
        SignalHub.Get<SceneChangeSignal>(Context).UnregisterListener(SceneChangeCallback);
    }

    private void SceneChangeCallback(SceneTypeSignalArgs args)
    {
        if (args.CurrentScene != SceneTypeEnum.HOME || _isPrepared) return;
        _isPrepared = true;
        PrepareUI();
    }

    private void PrepareSection(List<StatBase> stats, bool basic, List<StatDetailHolder> rows)
    {
        // OrderBy is stable: stats of equal order keep the library's order.
        var shown = stats
            .Where(s => s.Identity is { ShowStats: true } identity && (identity.StatGroupType == StatGroupTypeEnum.BASIC) == basic)
            .OrderBy(s => s.Identity!.Order)
            .ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            var row = _pool!.GetItem().GetComponent<StatDetailHolder>()!;
            if (basic && BasicTitleTr is not null) row.Transform.SetSiblingIndex(BasicTitleTr.Transform.GetSiblingIndex());
            else row.Transform.SetAsLastSibling();
            row.Initialize(shown[i]);
            row.PrepareBackground(isDark: i % 2 == 1, isBot: i == shown.Count - 1);
            rows.Add(row);
        }
    }
}
