using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Hud;

/// <summary>
/// The battle overlay with its speed button: shown while a battle story plays, at the saved battle
/// speed; a press cycles 1 → 2 → 3 → 1, changes the game's pace at once and keeps the choice for the
/// next launch. The saved value is read through <see cref="BattleSpeedSettings"/>, which turns a
/// hand-edited value outside 1 to 3 back into 1.
/// </summary>
public sealed class CanvasBattleHelper : SerializedMonoSingleton<CanvasBattleHelper>
{
    /// <summary>The icon on the speed button for each speed.</summary>
    public static readonly IReadOnlyDictionary<BattleSpeedEnum, string> SpeedButtonSpriteMap = new Dictionary<BattleSpeedEnum, string>
    {
        [BattleSpeedEnum.X_1] = "speed_x1",
        [BattleSpeedEnum.X_2] = "speed_x2",
        [BattleSpeedEnum.X_3] = "speed_x3",
    };

    private SceneChangeSignal? _sceneChangeSignal;
    private BattleStoryStartSignal? _battleStoryStartSignal;
    private BattleStoryEndSignal? _battleStoryEndSignal;
    private BattleSpeedEnum _savedScale = BattleSpeedEnum.X_1;
    private Action? _speedCallback;

    /// <summary>The overlay's group: it fades in at a story's start and out at its end.</summary>
    public CanvasGroup? Group { get; set; }

    public Button? SpeedButton { get; set; }

    public ArtIcon? SpeedIcon { get; set; }

    public BattleSpeedEnum SavedScale => _savedScale;

    protected override void Awake()
    {
        LoadSavedBattleSpeed();
        PrepareUI();
        ResetUI();
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private void LoadSavedBattleSpeed() => _savedScale = BattleSpeedSettings.Read(Context.Preferences);

    private void PrepareUI()
    {
        if (SpeedIcon is not null) SpeedIcon.IconId = SpeedButtonSpriteMap[_savedScale];
    }

    private void ResetUI()
    {
        if (Group is null) return;
        Group.Alpha = 0f;
        Group.GameObject.SetActive(false);
    }

    private void SetActions(bool enable)
    {
        _sceneChangeSignal ??= SignalHub.Get<SceneChangeSignal>(Context);
        _battleStoryStartSignal ??= SignalHub.Get<BattleStoryStartSignal>(Context);
        _battleStoryEndSignal ??= SignalHub.Get<BattleStoryEndSignal>(Context);
        _speedCallback ??= SpeedButtonCallback;
        if (enable)
        {
            _sceneChangeSignal.RegisterListener(SceneChangeCallback, SignalOrders.Default);
            _battleStoryStartSignal.RegisterListener(BattleStoryStartCallback, SignalOrders.Default);
            _battleStoryEndSignal.RegisterListener(BattleStoryEndCallback, SignalOrders.Default);
            SpeedButton?.OnClick.AddListener(_speedCallback);
        }
        else
        {
            _sceneChangeSignal.UnregisterListener(SceneChangeCallback);
            _battleStoryStartSignal.UnregisterListener(BattleStoryStartCallback);
            _battleStoryEndSignal.UnregisterListener(BattleStoryEndCallback);
            SpeedButton?.OnClick.RemoveListener(_speedCallback);
        }
    }

    /// <summary>Fades the overlay in (active first) or out (then inactive) over the UI duration.</summary>
    public void GroupState(bool show)
    {
        if (Group is not { } group) return;
        group.KillTweens();
        var duration = GameGenerics.GameConfig.AnimationDuration.UIAnimDuration;
        if (show)
        {
            group.GameObject.SetActive(true);
            group.FadeTo(1f, duration).SetIgnoreTimeScale();
        }
        else if (group.GameObject.ActiveSelf)
        {
            group.FadeTo(0f, duration).SetIgnoreTimeScale().OnComplete(() => group.GameObject.SetActive(false));
        }
    }

    private void BattleStoryStartCallback(BattleStoryStartSignalArgs args)
    {
        GroupState(true);
        GameManager.Singleton?.ChangeTimeScale((int)_savedScale);
    }

    private void BattleStoryEndCallback(BattleStoryEndSignalArgs args)
    {
        GroupState(false);
        GameManager.Singleton?.ChangeTimeScale(1f);
    }

    private void SceneChangeCallback(SceneTypeSignalArgs args)
    {
        if (args.CurrentScene != SceneTypeEnum.GAME) return;
        // Hidden for good, not only see-through: a fade still running would bring it back, and an
        // invisible speed button would still take presses.
        Group?.KillTweens();
        ResetUI();
        GameManager.Singleton?.ChangeTimeScale(1f);
    }

    private void SpeedButtonCallback()
    {
        _savedScale = _savedScale >= BattleSpeedEnum.X_3 ? BattleSpeedEnum.X_1 : _savedScale + 1;
        GameManager.Singleton?.ChangeTimeScale((int)_savedScale);
        BattleSpeedSettings.Write(Context.Preferences, _savedScale);
        PrepareUI();
    }
}
