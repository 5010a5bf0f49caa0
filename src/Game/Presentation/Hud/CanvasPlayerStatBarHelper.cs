/*
 * Shows the hero's stats and experience by tweening from the shown values to the new ones.
 * GetStats picks the source from _battleStart: run stat events outside a battle, the hero visual's
 * stat signal during one, and it drops one before following the other. A hit point change runs
 * through HpUpdate or MaxHpUpdate, which redraw the count and bar on each step, then through
 * AfterHpChange to the percentage and its pulse. Experience takes a separate path, where
 * UpdateXpIndicator numbers each change and FinishExperience reports the current one to the queue.
 */
using System.Globalization;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Party;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey.Experience;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Hud;

/// <summary>
/// The hero's stat bar: hit points as a count, a bar and a percentage (red and pulsing when low),
/// attack, defence, and the run's experience with its level. Outside a battle it follows the hero's run
/// stats; during one it follows the hero figure's played records, so the numbers move with the hits
/// the player sees. Each experience change it shows is reported back to the experience queue when its
/// bar has filled; a bar that cannot animate (hidden, switched off, its tween cut) reports at once, so
/// level-ups never wait on the screen.
/// </summary>
public sealed class CanvasPlayerStatBarHelper : Component
{
    /// <summary>A full bar's width, in canvas units.</summary>
    public const float MAX_BAR_WIDTH = 275f;

    public const string HP_VALUE_COLOR = "#BBE9FF";

    /// <summary>The alpha the low-HP percentage pulses down to.</summary>
    public const float PulseAlpha = 0.3f;

    private ExperienceUpdateSignal? _experienceUpdateSignal;
    private BattleStoryStartSignal? _battleStoryStartSignal;
    private BattleStoryEndSignal? _battleStoryEndSignal;
    private ChapterStartSignal? _chapterStartSignal;
    private StatBase? _hp;
    private StatBase? _maxHp;
    private StatBase? _atk;
    private StatBase? _def;
    private NuvikVisual? _heroVisual;
    /// <summary>
    /// The _last values hold what is on screen now, mid-tween steps included, so a new tween
    /// carries on from there without a jump.
    /// </summary>
    private float _lastHpValue;
    private float _lastMaxHpValue;
    private float _lastHpPercentage;
    /// <summary>
    /// NaN equals nothing, itself included, so the first percentage is sure to be written.
    /// </summary>
    private double _shownPercentage = double.NaN;
    private bool _percentageAnimStart;
    private bool _battleStart;
    private Tween _hpTween;
    private Tween _maxHpTween;
    private Tween _percentageTween;
    private Tween _pulseTween;
    private Tween _atkTween;
    private Tween _defTween;
    private Tween _hpColourTween;
    /// <summary>
    /// False until the first colouring. Without it, a first state of "not low" would match the
    /// default of _hpLow and be skipped.
    /// </summary>
    private bool _hpColourSet;
    private bool _hpLow;
    /// <summary>
    /// Number of the latest experience change. A callback holding an older number is ignored by
    /// FinishExperience.
    /// </summary>
    private int _xpGeneration;
    private bool _xpPending;
    private int _xpLevel;
    /// <summary>
    /// The handlers are kept in fields because unsubscribing needs the same delegate that was
    /// subscribed.
    /// </summary>
    private readonly Action<float> _hpChanged;
    private readonly Action<float> _maxHpChanged;
    private readonly Action<float> _atkChanged;
    private readonly Action<float> _defChanged;

    public CanvasPlayerStatBarHelper()
    {
        // The event's argument is ignored and both values are read from the stats. _hp is set
        // whenever this runs, since UnfollowStats unsubscribes before it clears the field; a
        // missing maximum counts as 0.
        _hpChanged = _ => HpUpdate(_hp!.Value, _maxHp?.Value ?? 0f);
        _maxHpChanged = _ => MaxHpUpdate(_hp?.Value ?? 0f, _maxHp!.Value);
        _atkChanged = _ => ValueIndicator(_atk!, AtkValueText!, AtkBarParent, ref _atkTween);
        _defChanged = _ => ValueIndicator(_def!, DefValueText!, DefBarParent, ref _defTween);
    }

    public UIText? ExpText { get; set; }
    public MeterBar? ExpBar { get; set; }
    public Transform? XpBarParent { get; set; }
    public UIText? HpValueText { get; set; }
    public UIText? HpPercText { get; set; }
    public MeterBar? HpBar { get; set; }
    public Transform? HpBarParent { get; set; }
    public UIText? AtkValueText { get; set; }
    public Transform? AtkBarParent { get; set; }
    public UIText? DefValueText { get; set; }
    public Transform? DefBarParent { get; set; }

    /// <summary>Whether the low-HP pulse of the percentage is running.</summary>
    public bool IsPulsing => _percentageAnimStart;

    /// <summary>Whether an experience change is still filling its bar (not yet reported back).</summary>
    public bool ExperiencePending => _xpPending;

    /// <summary>
    /// Only registers the listeners. The stats are picked up at the next chapter start, battle
    /// start or battle end.
    /// </summary>
    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable()
    {
        SetActions(false);
        UnfollowStats();
        FollowHeroVisual(null);
        // A bar switched off mid-fill still owes the queue its report.
        FinishExperience(_xpGeneration);
    }

    /// <summary>
    /// The signals are looked up once and kept, so disabling unregisters from the same objects that
    /// enabling registered with.
    /// </summary>
    private void SetActions(bool enable)
    {
        _experienceUpdateSignal ??= SignalHub.Get<ExperienceUpdateSignal>(Context);
        _battleStoryStartSignal ??= SignalHub.Get<BattleStoryStartSignal>(Context);
        _battleStoryEndSignal ??= SignalHub.Get<BattleStoryEndSignal>(Context);
        _chapterStartSignal ??= SignalHub.Get<ChapterStartSignal>(Context);
        if (enable)
        {
            _experienceUpdateSignal.RegisterListener(ExperienceUpdateCallback, SignalOrders.ExperienceUpdate.CanvasPlayerStatBarHelper);
            _chapterStartSignal.RegisterListener(ChapterStartCallback, SignalOrders.ChapterStart.CanvasPlayerStatBarHelper);
            _battleStoryStartSignal.RegisterListener(BattleStoryStartCallback, SignalOrders.Default);
            _battleStoryEndSignal.RegisterListener(BattleStoryEndCallback, SignalOrders.Default);
        }
        else
        {
            _experienceUpdateSignal.UnregisterListener(ExperienceUpdateCallback);
            _chapterStartSignal.UnregisterListener(ChapterStartCallback);
            _battleStoryStartSignal.UnregisterListener(BattleStoryStartCallback);
            _battleStoryEndSignal.UnregisterListener(BattleStoryEndCallback);
        }
    }

    private void ChapterStartCallback(ChapterStartSignalArgs args)
    {
        _battleStart = false;
        UpdateBar(true);
    }

    private void BattleStoryStartCallback(BattleStoryStartSignalArgs args)
    {
        _battleStart = true;
        GetStats();
    }

    private void BattleStoryEndCallback(BattleStoryEndSignalArgs args)
    {
        _battleStart = false;
        GetStats();
    }

    private void ExperienceUpdateCallback(ExperienceUpdateSignalArgs args) => UpdateXpIndicator(args);

    private void UpdateBar(bool instant)
    {
        GetStats();
        if (!instant) return;
        SetText(DefValueText, _def?.Value ?? 0f);
        SetText(AtkValueText, _atk?.Value ?? 0f);
        HpIndicator();
        var target = Percentage(_lastHpValue, _lastMaxHpValue);
        // A percentage tween still running would go on writing its own steps over the value set
        // next.
        _percentageTween.Kill();
        ShowPercentage(target);
        PulseState(target);
    }

    private void GetStats()
    {
        if (!_battleStart)
        {
            // Both sources are dropped before the fields are reassigned. Otherwise the old stats
            // would keep their handlers, and a repeated call would subscribe twice to the same
            // stat.
            FollowHeroVisual(null);
            UnfollowStats();
            var hero = PlayerManager.Singleton?.NuvikControlModule;
            _hp = hero?.GetStat(StatIdEnum.HP);
            _maxHp = hero?.GetStat(StatIdEnum.MAX_HP);
            _atk = hero?.GetStat(StatIdEnum.ATK);
            _def = hero?.GetStat(StatIdEnum.DEF);
            _lastHpValue = _hp?.Value ?? 0f;
            _lastMaxHpValue = _maxHp?.Value ?? 0f;
            // A starting point for the next percentage tween; on a chapter start, UpdateBar
            // replaces it straight away with the real percentage.
            _lastHpPercentage = 100f;
            if (_hp is not null) _hp.OnValueChanged += _hpChanged;
            if (_maxHp is not null) _maxHp.OnValueChanged += _maxHpChanged;
            if (_atk is not null) _atk.OnValueChanged += _atkChanged;
            if (_def is not null) _def.OnValueChanged += _defChanged;
            return;
        }
        // The run stats are let go during a battle, so that a change to them does not move the
        // numbers ahead of the played records.
        UnfollowStats();
        FollowHeroVisual(PlayerManager.Singleton?.NuvikControlModule.NuvikVisual);
    }

    private void UnfollowStats()
    {
        if (_hp is not null) _hp.OnValueChanged -= _hpChanged;
        if (_maxHp is not null) _maxHp.OnValueChanged -= _maxHpChanged;
        if (_atk is not null) _atk.OnValueChanged -= _atkChanged;
        if (_def is not null) _def.OnValueChanged -= _defChanged;
        _hp = _maxHp = null;
    }

    private void FollowHeroVisual(NuvikVisual? visual)
    {
        // Following the same visual again must not register the callback a second time.
        if (ReferenceEquals(_heroVisual, visual)) return;
        _heroVisual?.VisualStatsControlModule.StatChangeSignal.UnregisterListener(HeroStatChangeCallback);
        _heroVisual = visual;
        _heroVisual?.VisualStatsControlModule.StatChangeSignal.RegisterListener(HeroStatChangeCallback, SignalOrders.Default);
    }

    private void HeroStatChangeCallback(StatChangeSignalArgs args)
    {
        // The callback is registered only while _heroVisual is set, so it is not null here. Each
        // branch takes the changed value from the signal and the other one from the visual's
        // stats; other stat changes are ignored.
        var stats = _heroVisual!.VisualStatsControlModule.Stats;
        if (args.StatId == StatIdEnum.CURRENT_HP) HpUpdate(args.Value.Value, stats.MaxHp.Value);
        else if (args.StatId == StatIdEnum.MAX_HP) MaxHpUpdate(stats.Hp.Value, args.Value.Value);
    }

    /// <summary>
    /// Restarts from the shown number: if 80 is showing on the way from 100 to 70 and a hit brings
    /// 50, the new tween runs from 80 to 50. The percentage and the jump wait until the count has
    /// arrived.
    /// </summary>
    private void HpUpdate(float hp, float maxHp)
    {
        _hpTween.Kill();
        _hpTween = Context.Tweens.To(() => _lastHpValue, v => { _lastHpValue = v; HpIndicator(); }, hp, Fast)
            .OnComplete(() => AfterHpChange(hp, maxHp));
    }

    private void MaxHpUpdate(float hp, float maxHp)
    {
        _maxHpTween.Kill();
        _maxHpTween = Context.Tweens.To(() => _lastMaxHpValue, v => { _lastMaxHpValue = v; HpIndicator(); }, maxHp, Fast)
            .OnComplete(() => AfterHpChange(hp, maxHp));
    }

    private void AfterHpChange(float hp, float maxHp)
    {
        PercentageIndicator(hp, maxHp);
        if (HpBarParent is not null) GenericMethods.JumpAnimation(HpBarParent);
    }

    private void HpIndicator()
    {
        if (HpValueText is not null) HpValueText.Text = BattleGenerics.FormatNumber(_lastHpValue) + "/" + BattleGenerics.FormatNumber(_lastMaxHpValue);
        // With 60 of 200 hit points the ratio is 0.3 and the bar is 82.5 wide. A maximum of 0
        // gives an empty bar instead of a division by zero.
        var ratio = _lastMaxHpValue > 0f ? _lastHpValue / _lastMaxHpValue : 0f;
        // The value tween already eases the numbers; the bar follows them frame by frame.
        HpBar?.SetWidth(ratio * MAX_BAR_WIDTH);
        ColourHpValue(ratio <= MinHpFraction);
    }

    /// <summary>Tweens the count's colour to red (low) or its own colour, once per change of state.</summary>
    private void ColourHpValue(bool low)
    {
        // HpIndicator calls this on every tween step, so without this check the colour tween would
        // restart each frame and hardly move.
        if (HpValueText is not { } text || (_hpColourSet && low == _hpLow)) return;
        _hpColourSet = true;
        _hpLow = low;
        _hpColourTween.Kill();
        _hpColourTween = text.ColorTo(low ? HudPalette.LowHp : HudPalette.HpValue, Fast);
    }

    private void PercentageIndicator(float hp, float maxHp)
    {
        var target = Percentage(hp, maxHp);
        _percentageTween.Kill();
        _percentageTween = Context.Tweens.To(() => _lastHpPercentage, ShowPercentage, target, Fast);
        // The pulse is judged by the target, not by the moving value, so it starts or stops as
        // soon as the percentage begins to move.
        PulseState(target);
    }

    private void ShowPercentage(float value)
    {
        // The unrounded value is stored even when there is no text, because the percentage tween
        // reads its start from it.
        _lastHpPercentage = value;
        if (HpPercText is null) return;
        // Halves go to the even number, so 12.5 shows as 12% and 13.5 as 14%.
        var whole = Math.Round(value, MidpointRounding.ToEven);
        // The tween moves the value every frame; the text changes only with the whole percent.
        if (whole == _shownPercentage) return;
        _shownPercentage = whole;
        HpPercText.Text = whole.ToString("0.#", CultureInfo.InvariantCulture) + "%";
    }

    private void PulseState(float percentage)
    {
        if (HpPercText is not { } text) return;
        // The limit is a fraction and the percentage runs to 100, so a limit of 0.2 means 20, and
        // exactly 20 already pulses.
        if (percentage <= MinHpFraction * 100f)
        {
            // Already pulsing: starting over at each further hit would make the fade jump.
            if (_percentageAnimStart) return;
            _percentageAnimStart = true;
            text.KillTweens();
            text.Color = HudPalette.HpValue;
            // Loops without end between the full colour and PulseAlpha, until the percentage rises
            // above the limit and the branch below kills it.
            _pulseTween = text.FadeTo(PulseAlpha, GameGenerics.GameConfig.AnimationDuration.Long)
                .SetEase(Ease.InOutQuad)
                .SetLoops(-1, LoopType.Yoyo);
            return;
        }
        _percentageAnimStart = false;
        _pulseTween.Kill();
        // The pulse may stop at any alpha, so the whole colour is set again to make the text
        // solid.
        text.Color = HudPalette.HpValue;
    }

    /// <summary>
    /// Counts from the stat's previous value to its new one. The tween is passed by reference so
    /// that attack and defence share this code while each cuts only its own running count. The jump
    /// starts together with the count, unlike the one for hit points.
    /// </summary>
    private void ValueIndicator(StatBase stat, UIText text, Transform? parent, ref Tween tween)
    {
        tween.Kill();
        var shown = stat.PreValue;
        tween = Context.Tweens.To(() => shown, v => { shown = v; text.Text = BattleGenerics.FormatNumber(v); }, stat.Value, Fast);
        if (parent is not null) GenericMethods.JumpAnimation(parent);
    }

    private void UpdateXpIndicator(ExperienceUpdateSignalArgs args)
    {
        var max = GameGenerics.GameConfig.MaxJourneyExperience;
        // With 30 of 120 the ratio is 0.25 and the bar 68.75 wide. Anything above the maximum
        // fills the bar, and so does a maximum of 0 or less.
        var ratio = max > 0f ? MathF.Min(args.Experience.Value / max, 1f) : 1f;
        // A NaN or negative ratio would give the bar a senseless width, so it counts as empty.
        if (!float.IsFinite(ratio) || ratio < 0f) ratio = 0f;
        // The number, pending mark and level are set before the new tween is made. If that cuts an
        // earlier fill, its callback then carries an old number and cannot report in place of this
        // change.
        var generation = ++_xpGeneration;
        _xpPending = true;
        _xpLevel = args.Level;
        var bar = ExpBar;
        // An empty, missing or hidden bar gets the default tween, which is not active, so the
        // branch below sets the width and reports at once.
        var tween = bar is not null && ratio > 0f && bar.GameObject.ActiveInHierarchy ? bar.TweenWidth(ratio * MAX_BAR_WIDTH, Fast) : default;
        if (!tween.IsActive())
        {
            bar?.SetWidth(ratio * MAX_BAR_WIDTH);
            FinishExperience(generation);
        }
        else
        {
            // Cut short by anyone (a scene change, a destroyed bar): the queue still hears back once.
            tween.OnComplete(() => FinishExperience(generation)).OnKill(() => FinishExperience(generation));
        }
        if (!args.IsLevelUp && XpBarParent is not null) GenericMethods.JumpAnimation(XpBarParent);
    }

    /// <summary>Shows the level and reports the change numbered <paramref name="generation"/> back, once.</summary>
    private void FinishExperience(int generation)
    {
        // Completion, kill and OnDisable can all end up here for one change; the first call clears
        // the mark and the later ones stop.
        if (!_xpPending || generation != _xpGeneration) return;
        // Cleared before StepComplete, so if that call leads straight to the next change, the mark
        // set for it is not wiped afterwards.
        _xpPending = false;
        if (ExpText is not null) ExpText.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", _xpLevel);
        JourneyExperienceManager.Singleton?.StepComplete();
    }

    private static void SetText(UIText? text, float value)
    {
        if (text is not null) text.Text = BattleGenerics.FormatNumber(value);
    }

    /// <summary>
    /// A maximum of 0 or less gives 0 percent, matching the empty bar in HpIndicator.
    /// </summary>
    private static float Percentage(float hp, float maxHp) => maxHp > 0f ? BattleGenerics.TwoValuePercentage(hp, maxHp) : 0f;

    /// <summary>
    /// A fraction of the maximum: HpIndicator compares it with the ratio directly, PulseState
    /// multiplies it by 100 first.
    /// </summary>
    private static float MinHpFraction => GameGenerics.BattleConfig.MinHpPercentage;

    private static float Fast => GameGenerics.GameConfig.AnimationDuration.Fast;
}
