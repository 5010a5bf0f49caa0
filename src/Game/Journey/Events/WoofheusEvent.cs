using Dayfarer.Engine.Tweening;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Journey.Selection;

namespace Dayfarer.Game.Journey.Events;

/// <summary>
/// A wise dog that teaches: it asks (its start animation, again every <see cref="REQUEST_DURATION"/>
/// seconds of real time) until the player answers. Accepting opens the upgrade choice and "Next Day"
/// comes when that closes; refusing shows a leave text and "Next Day".
/// </summary>
public sealed class WoofheusEvent : DefaultEventBase
{
    public const float REQUEST_DURATION = 2f;
    public const string AcceptText = "Learn";
    public const string RefuseText = "Leave";

    private Tween? _requestTween;
    private bool _buttonsOpen;
    private bool _accepted;

    public override EventIdEnum EventId => EventIdEnum.UPGRADE_SKILL;

    public override void Initialize()
    {
        base.Initialize();
        _buttonsOpen = false;
        _accepted = false;
        PlayAnimation(EventAnimationEnum.IDLE, true);
    }

    public override void Play()
    {
        if (SpineModule is null) OpenButtons();
        else
        {
            PlayAnimation(EventAnimationEnum.START, false);
            PlayAnimation(EventAnimationEnum.IDLE, true, add: true);
        }
    }

    protected override void PrepareButtons()
    {
        PushButtons(ButtonTypeEnum.WOOFHEUS,
            new EventOption { Name = AcceptText, Interactable = true, OnClick = ConfirmButtonClickCallback },
            new EventOption { Name = RefuseText, Interactable = true, OnClick = CancelButtonClickCallback });
        RequestLoop();
    }

    /// <summary>Accept: the upgrade choice opens; without that screen the event ends at once.</summary>
    protected override void ConfirmButtonClickCallback()
    {
        if (!TryAnswer()) return;
        _accepted = true;
        StopRequest();
        PlayAnimation(EventAnimationEnum.IDLE, true);
        if (CanvasUpgradeSkillSelection.Singleton is { } screen)
        {
            screen.OnSkillSelectSignal.RegisterListener(SkillSelectCallback, 0);
            screen.ShowUpgradeSkillSelection();
        }
        else
        {
            SkillSelectCallback(default);
        }
    }

    /// <summary>Only a refusal ends the visit with a text; an accepted dog's answer is the skill learned.</summary>
    protected override void Result() => PushText(EventInfoTypeEnum.LEAVE);

    protected override void OnAnimationComplete(EventAnimationEnum state)
    {
        if (state == EventAnimationEnum.START) OpenButtons();
    }

    protected override void SetActions(bool enable)
    {
        base.SetActions(enable);
        if (enable) return;
        CanvasUpgradeSkillSelection.Singleton?.OnSkillSelectSignal.UnregisterListener(SkillSelectCallback);
        StopRequest();
    }

    private void CancelButtonClickCallback()
    {
        if (!TryAnswer()) return;
        StopRequest();
        PlayAnimation(EventAnimationEnum.IDLE, true);
        Confirmed();
    }

    /// <summary>The upgrade choice closed: only the dog that was accepted on this visit moves the journey on.</summary>
    private void SkillSelectCallback(Empty _)
    {
        CanvasUpgradeSkillSelection.Singleton?.OnSkillSelectSignal.UnregisterListener(SkillSelectCallback);
        if (!_accepted || !IsCurrent) return;
        PushNextDayButton();
    }

    private void OpenButtons()
    {
        if (_buttonsOpen || Answered || !IsCurrent) return;
        _buttonsOpen = true;
        PushInfoText();
        PrepareButtons();
    }

    private void RequestLoop()
    {
        StopRequest();
        _requestTween = Context.Tweens.DelayedCall(REQUEST_DURATION, () =>
        {
            _requestTween = null;
            if (Answered || !IsActiveAndEnabled) return;
            PlayAnimation(EventAnimationEnum.START, false);
            PlayAnimation(EventAnimationEnum.IDLE, true, add: true);
            RequestLoop();
        }, ignoreTimeScale: true);
    }

    private void StopRequest()
    {
        _requestTween?.Kill();
        _requestTween = null;
    }
}
