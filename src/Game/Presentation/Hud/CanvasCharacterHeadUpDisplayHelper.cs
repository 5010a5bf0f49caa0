using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Hud;

/// <summary>
/// The bars over one figure: hit points with their count, the shield while one holds, and rage for
/// characters that gather it. It sits on the figure (so it wakes and sleeps with it, pooled enemies
/// included) and draws on a world-space canvas of its own that follows the figure's head-up anchor, so
/// a figure turned to face left does not mirror its bars. It shows at the first stat change it sees and hides on death,
/// at a story's end and at the chapter result.
/// </summary>
public sealed class CanvasCharacterHeadUpDisplayHelper : Component
{
    /// <summary>A full bar's width, in canvas units.</summary>
    public const float MAX_BAR_WIDTH = 139.76f;

    /// <summary>Rage counts to this.</summary>
    public const float MaxRage = 100f;

    /// <summary>The first shield fills the bar at this much; a larger shield raises the bar's maximum to itself.</summary>
    public const float ShieldStartMax = 100f;

    /// <summary>Canvas units per world unit: the stage camera shows one world unit as 100 canvas pixels.</summary>
    public const float UnitsPerWorldUnit = 100f;

    /// <summary>The stage-band HUD draws above the world and below the hero's stat bar.</summary>
    public const int CanvasOrder = 10;

    private static readonly Vector2 CanvasSize = new(170f, 70f);

    private CharacterVisualBase? _visual;
    private GameObject? _root;
    private CanvasGroup? _group;
    private GameObject? _rageGroup;
    private GameObject? _shieldGroup;
    private MeterBar? _hpBar;
    private MeterBar? _rageBar;
    private MeterBar? _shieldBar;
    private UIText? _hpValueText;
    private BattleStoryReadySignal? _battleStoryReadySignal;
    private BattleStoryEndSignal? _battleStoryEndSignal;
    private ChapterResultSignal? _chapterResultSignal;
    private bool _state;
    private float _maxHp;
    private float _maxShield;
    private ValueModifier? _hp;

    /// <summary>Whether the display is shown (or fading in).</summary>
    public bool IsShown => _state;

    public CanvasGroup Group => _group!;
    public GameObject RageGroup => _rageGroup!;
    public GameObject ShieldGroup => _shieldGroup!;
    public MeterBar HpBar => _hpBar!;
    public MeterBar RageBar => _rageBar!;
    public MeterBar ShieldBar => _shieldBar!;
    public UIText HpValueText => _hpValueText!;
    public float MaxShield => _maxShield;

    /// <summary>The world-space canvas the bars draw on.</summary>
    public Canvas Canvas { get; private set; } = null!;

    /// <summary>Gives <paramref name="visual"/> its head-up display (once; a second call returns the first).</summary>
    public static CanvasCharacterHeadUpDisplayHelper Attach(CharacterVisualBase visual)
    {
        ArgumentNullException.ThrowIfNull(visual);
        return visual.GetComponent<CanvasCharacterHeadUpDisplayHelper>() ?? visual.GameObject.AddComponent<CanvasCharacterHeadUpDisplayHelper>();
    }

    /// <summary>Shows (fading in, active first) or hides (fading out, then inactive) the bars.</summary>
    public void GroupState(bool show)
    {
        _state = show;
        var group = _group!;
        group.KillTweens();
        var fast = GameGenerics.GameConfig.AnimationDuration.Fast;
        if (show)
        {
            group.GameObject.SetActive(true);
            group.FadeTo(1f, fast);
        }
        else if (group.GameObject.ActiveSelf)
        {
            group.FadeTo(0f, fast).OnComplete(() => group.GameObject.SetActive(false));
        }
    }

    protected override void Awake()
    {
        _visual = GetComponent<CharacterVisualBase>() ?? throw new InvalidOperationException("A head-up display belongs on a character figure.");
        Build();
        _group!.Alpha = 0f;
        _hpBar!.SetWidth(MAX_BAR_WIDTH);
        _rageBar!.SetWidth(0f);
        // Shown once the battle's characters are known to gather rage.
        _rageGroup!.SetActive(false);
        _shieldGroup!.SetActive(false);
    }

    protected override void OnEnable()
    {
        _root!.SetActive(true);
        SetActions(true);
        CheckScene();
    }

    protected override void OnDisable()
    {
        SetActions(false);
        // A fade started here would run on with nothing left to show it.
        HideNow();
        _root?.SetActive(false);
    }

    /// <summary>After the figure has moved and posed this frame, the bars take their place over its head.</summary>
    protected override void LateUpdate()
    {
        if (_root is { ActiveSelf: true }) Canvas.Transform.Position = HeadUpAnchor.Of(_visual!);
    }

    protected override void OnDestroy()
    {
        _group?.KillTweens();
        if (_root is { IsDestroyed: false } root) GameObject.Destroy(root);
    }

    private void SetActions(bool enable)
    {
        var visual = _visual!;
        _battleStoryReadySignal ??= SignalHub.Get<BattleStoryReadySignal>(Context);
        _battleStoryEndSignal ??= SignalHub.Get<BattleStoryEndSignal>(Context);
        _chapterResultSignal ??= SignalHub.Get<ChapterResultSignal>(Context);
        var stats = visual.VisualStatsControlModule.StatChangeSignal;
        if (enable)
        {
            stats.RegisterListener(StatChangeCallback, SignalOrders.Default);
            _battleStoryReadySignal.RegisterListener(BattleStoryReadyCallback, SignalOrders.Default);
            visual.CharacterDeathSignal.RegisterListener(DeathCallback, SignalOrders.Default);
            visual.CharacterReviveSignal.RegisterListener(ReviveCallback, SignalOrders.Default);
            _battleStoryEndSignal.RegisterListener(BattleStoryEndCallback, SignalOrders.Default);
            _chapterResultSignal.RegisterListener(ChapterResultCallback, SignalOrders.Default);
        }
        else
        {
            stats.UnregisterListener(StatChangeCallback);
            _battleStoryReadySignal.UnregisterListener(BattleStoryReadyCallback);
            visual.CharacterDeathSignal.UnregisterListener(DeathCallback);
            visual.CharacterReviveSignal.UnregisterListener(ReviveCallback);
            _battleStoryEndSignal.UnregisterListener(BattleStoryEndCallback);
            _chapterResultSignal.UnregisterListener(ChapterResultCallback);
        }
    }

    private void CheckScene()
    {
        if (GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.HOME) HideNow();
    }

    private void HideNow()
    {
        _state = false;
        var group = _group!;
        group.KillTweens();
        group.Alpha = 0f;
        group.GameObject.SetActive(false);
    }

    private void StatChangeCallback(StatChangeSignalArgs args)
    {
        switch (args.StatId)
        {
            case StatIdEnum.CURRENT_HP:
                _hp = args.Value;
                UpdateHpBar();
                break;
            case StatIdEnum.CURRENT_RAGE:
                _rageBar!.TweenWidth(args.Value.Value / MaxRage * MAX_BAR_WIDTH, Fast);
                break;
            case StatIdEnum.SHIELD_VALUE:
                UpdateShield(args.Value.Value);
                break;
            case StatIdEnum.MAX_HP:
                _maxHp = args.Value.Value;
                if (_hp is not null) UpdateHpBar();
                break;
        }
        if (!_state) GroupState(true);
    }

    private void UpdateShield(float value)
    {
        var group = _shieldGroup!;
        if (value <= 0f)
        {
            _maxShield = 0f;
            _shieldBar!.Stop();
            group.SetActive(false);
            return;
        }
        if (!group.ActiveSelf)
        {
            group.SetActive(true);
            _maxShield = ShieldStartMax;
            _shieldBar!.SetWidth(MAX_BAR_WIDTH);
        }
        _maxShield = MathF.Max(_maxShield, value);
        _shieldBar!.TweenWidth(value / _maxShield * MAX_BAR_WIDTH, Fast);
    }

    private void UpdateHpBar()
    {
        var hp = _hp!.Value.Value;
        // No maximum yet (or a broken one) shows an empty bar rather than a division by zero.
        var width = _maxHp > 0f ? hp / _maxHp * MAX_BAR_WIDTH : 0f;
        _hpBar!.TweenWidth(width, Fast);
        _hpValueText!.Text = BattleGenerics.FormatNumber(hp);
    }

    private void BattleStoryReadyCallback(BattleStoryReadySignalArgs args)
    {
        var character = FindCharacter(_visual!.InstanceId);
        _rageGroup!.SetActive(character?.CharacterSkills.HasSkill(SkillIdEnum.RESTORE_RAGE) == true);
    }

    private static Battle.Character.CharacterBase? FindCharacter(int instanceId)
    {
        if (BattleStoryManager.Singleton is not { } manager) return null;
        foreach (var unit in manager.BattleUnits)
        {
            if (unit.Character?.InstanceId == instanceId) return unit.Character;
        }
        return null;
    }

    private void DeathCallback(Empty args) => GroupState(false);

    private void ReviveCallback(Empty args) => GroupState(true);

    private void BattleStoryEndCallback(BattleStoryEndSignalArgs args) => GroupState(false);

    private void ChapterResultCallback(ChapterResultSignalArgs args) => GroupState(false);

    private static float Fast => GameGenerics.GameConfig.AnimationDuration.Fast;

    private void Build()
    {
        var visual = _visual!;
        var canvas = Canvas.CreateWorld("Head Up " + visual.GameObject.Name, CanvasSize, UnitsPerWorldUnit, context: Context);
        canvas.SortOrder = CanvasOrder;
        canvas.Transform.Position = HeadUpAnchor.Of(visual);
        Canvas = canvas;
        _root = canvas.GameObject;

        var group = RectTransform.Create("Group", canvas.Rect).Stretch();
        _group = group.Add<CanvasGroup>();
        _group.BlocksRaycasts = false;
        _group.Interactable = false;

        var value = RectTransform.Create("Hp Value", group).Place(UiKit.Top, Vector2.Zero, new Vector2(CanvasSize.X, 30f), UiKit.Top);
        _hpValueText = UiKit.Label(value, "", 30f, ScreenPalette.Text);
        _hpBar = UiKit.Meter(Bar(group, "Hp Bar", 32f, 16f), HudPalette.Hp);

        var shield = Bar(group, "Shield Group", 51f, 7f);
        _shieldGroup = shield.GameObject;
        _shieldBar = UiKit.Meter(shield, HudPalette.Shield, 2f);

        var rage = Bar(group, "Rage Group", 61f, 7f);
        _rageGroup = rage.GameObject;
        _rageBar = UiKit.Meter(rage, HudPalette.Rage, 2f);
    }

    private static RectTransform Bar(RectTransform parent, string name, float top, float height) =>
        UiKit.FromTop(parent, name, 0f, top, MAX_BAR_WIDTH, height);
}
