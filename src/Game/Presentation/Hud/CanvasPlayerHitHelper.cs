/*
 * Drives a HUD hit counter from two signals: the hit count signal shows, counts or hides it, and
 * the end of a battle story hides it. GroupState fades the whole group, while CountAnimation
 * swells the text and lets WriteCount swap the number at the peak. The two are independent, so a
 * count changes the text but does not show a hidden group.
 */
using System.Globalization;
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;

namespace Dayfarer.Game.Presentation.Hud;

/// <summary>
/// The player side's running hit count: shown at 0 when the side takes its turn, it pops up to each
/// new count and hides when the turn passes or the story ends.
/// </summary>
public sealed class CanvasPlayerHitHelper : Component
{
    public const float PeakScale = 1.8f;

    private PlayerHitCountSignal? _playerHitCountSignal;
    private BattleStoryEndSignal? _battleStoryEndSignal;
    private Sequence _sequence;
    /// <summary>
    /// Set before each pop and read by WriteCount at its peak, so one cached delegate serves all
    /// counts.
    /// </summary>
    private int _pendingCount;
    private Action? _writeCount;

    public CanvasGroup? Group { get; set; }

    public UIText? HitCountText { get; set; }

    public bool IsShown => Group is { GameObject.ActiveSelf: true };

    protected override void Awake()
    {
        if (Group is null) return;
        Group.Alpha = 0f;
        Group.GameObject.SetActive(false);
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable()
    {
        SetActions(false);
        _sequence.Kill();
    }

    private void SetActions(bool enable)
    {
        _playerHitCountSignal ??= SignalHub.Get<PlayerHitCountSignal>(Context);
        _battleStoryEndSignal ??= SignalHub.Get<BattleStoryEndSignal>(Context);
        if (enable)
        {
            _playerHitCountSignal.RegisterListener(PlayerHitCountCallback, SignalOrders.Default);
            _battleStoryEndSignal.RegisterListener(BattleStoryEndCallback, SignalOrders.Default);
        }
        else
        {
            _playerHitCountSignal.UnregisterListener(PlayerHitCountCallback);
            _battleStoryEndSignal.UnregisterListener(BattleStoryEndCallback);
        }
    }

    private void PlayerHitCountCallback(PlayerHitCountSignalArgs args)
    {
        switch (args.HitCountType)
        {
            case HitCountTypeEnum.COUNT:
                CountAnimation(args.HitCount);
                break;
            case HitCountTypeEnum.HIDE:
                GroupState(false);
                break;
            // Any type other than COUNT and HIDE lands here, so a newly added one would reset the
            // text to 0 and show the group.
            default:
                if (HitCountText is not null) HitCountText.Text = "0";
                GroupState(true);
                break;
        }
    }

    private void BattleStoryEndCallback(BattleStoryEndSignalArgs args) => GroupState(false);

    private void CountAnimation(int count)
    {
        if (HitCountText is not { } text) return;
        var half = GameGenerics.GameConfig.AnimationDuration.Fast / 2f;
        var transform = text.Transform;
        // A pop cut short can leave the text at an in-between scale, so each one starts again from
        // 1.
        transform.LocalScale = Vector3.One;
        _sequence.Kill();
        _pendingCount = count;
        // With Fast at 0.4, the text grows for 0.2, the number changes, then it shrinks for 0.2. A
        // count that arrives before the change replaces the pending one, which is then not shown.
        _sequence = Context.Tweens.Sequence()
            .Append(transform.ScaleTo(PeakScale, half).SetEase(Ease.OutBack))
            .AppendCallback(_writeCount ??= WriteCount)
            .Append(transform.ScaleTo(1f, half).SetEase(Ease.Linear));
    }

    private void WriteCount()
    {
        if (HitCountText is not null) HitCountText.Text = _pendingCount.ToString(CultureInfo.InvariantCulture);
    }

    private void GroupState(bool show)
    {
        if (Group is not { } group) return;
        group.KillTweens();
        var duration = GameGenerics.GameConfig.AnimationDuration.Fast / 2f;
        if (show)
        {
            group.GameObject.SetActive(true);
            group.FadeTo(1f, duration);
        }
        else if (group.GameObject.ActiveSelf)
        {
            // The group stays active until the fade ends, since switching it off first would make
            // it vanish at once.
            group.FadeTo(0f, duration).OnComplete(() => group.GameObject.SetActive(false));
        }
    }
}
