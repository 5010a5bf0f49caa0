using System.Globalization;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Timers;
using Dayfarer.Game.Journey.Energy;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Lab;

namespace Dayfarer.Game.Presentation.Home.TopBar;

/// <summary>
/// One currency's amount with the energy refill countdown and the claim button of a daily lab factory.
/// Every part is optional, and a missing store or energy manager only leaves its part blank.
/// </summary>
public sealed class CurrencyItemHolderHelper : Component
{
    public const string ClaimText = "Claim";
    public const string RefillPrefix = "Refill: ";

    private ActionSignal<float>? _valueChanged;
    private TimerHolder? _energyTimer;

    public BackpackItemIdEnum BackpackItemType { get; set; }

    public Factory? DailyFactory { get; set; }

    public UIText? ValueText { get; set; }

    public UIText? RefillText { get; set; }

    public UIText? ClaimButtonText { get; set; }

    public Button? ClaimButton { get; set; }

    /// <summary>
    /// The claim follows the factory's own state: only a round that is ready can be claimed. (Its
    /// timer alone says "expired" also while the factory waits to start, or shows nothing after a restart.)
    /// </summary>
    public void UpdateClaimButton()
    {
        if (DailyFactory is null) return;
        var claimable = DailyFactory.State == FactoryStateTypeEnum.CLAIMABLE;
        if (ClaimButtonText is not null) ClaimButtonText.Text = claimable ? ClaimText : DailyFactory.TimerHolder.RemainingTimeIndicator;
        if (ClaimButton is not null) ClaimButton.Interactable = claimable;
    }

    protected override void OnEnable() => SetActions(true);

    // The scene's managers may wake after this widget; by the first frame they all stand.
    protected override void Start() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private void SetActions(bool on)
    {
        if (BackpackManager.Singleton is { } store)
        {
            _valueChanged ??= store.GetValueOnChangeCallback(BackpackItemType);
            if (on) _valueChanged.RegisterListener(BackpackItemChangeCallback, 0);
            // The amount is written at once, not only on the first change, so it never shows a placeholder.
            if (on) BackpackItemChangeCallback(store.GetBackpackItemValue(BackpackItemType));
        }
        if (!on) _valueChanged?.UnregisterListener(BackpackItemChangeCallback);
        SetFactoryActions(on);
        SetEnergyActions(on);
    }

    private void SetFactoryActions(bool on)
    {
        if (DailyFactory is null) return;
        var timer = DailyFactory.TimerHolder;
        if (on)
        {
            timer.TimerInitializedEvent.RegisterListener(TimerChanged, 0);
            timer.TimerTickEvent.RegisterListener(TimerTicked, 0);
            timer.TimerExpiredEvent.RegisterListener(TimerChanged, 0);
            DailyFactory.StateChangedEvent.RegisterListener(FactoryStateChanged, 0);
            ClaimButton?.OnClick.AddListener(Claim);
            UpdateClaimButton();
        }
        else
        {
            timer.TimerInitializedEvent.UnregisterListener(TimerChanged);
            timer.TimerTickEvent.UnregisterListener(TimerTicked);
            timer.TimerExpiredEvent.UnregisterListener(TimerChanged);
            DailyFactory.StateChangedEvent.UnregisterListener(FactoryStateChanged);
            ClaimButton?.OnClick.RemoveListener(Claim);
        }
    }

    private void SetEnergyActions(bool on)
    {
        if (on)
        {
            if (EnergyManager.Singleton is not { } energy) return;
            _energyTimer = energy.Timer;
            _energyTimer.StatChangeEvent.RegisterListener(RefillTimerStateChangeCallback, 0);
            _energyTimer.TimerTickEvent.RegisterListener(RefillTimerTickCallback, 0);
            RefillTimerStateChangeCallback(_energyTimer.State);
            if (_energyTimer.State == TimeStateTypeEnum.STARTED) RefillTimerTickCallback(_energyTimer.GetRemainingTime().TotalSeconds);
        }
        else if (_energyTimer is not null)
        {
            _energyTimer.StatChangeEvent.UnregisterListener(RefillTimerStateChangeCallback);
            _energyTimer.TimerTickEvent.UnregisterListener(RefillTimerTickCallback);
        }
    }

    private void Claim() => DailyFactory?.ClaimItem();

    private void TimerChanged(TimeData data) => UpdateClaimButton();

    private void TimerTicked(double seconds) => UpdateClaimButton();

    private void FactoryStateChanged(FactoryStateTypeEnum state) => UpdateClaimButton();

    private void BackpackItemChangeCallback(float value)
    {
        if (ValueText is not null) ValueText.Text = ((int)value).ToString(CultureInfo.InvariantCulture);
    }

    private void RefillTimerTickCallback(double seconds)
    {
        if (RefillText is not null) RefillText.Text = RefillPrefix + GenericMethods.ToTimeFormat(seconds);
    }

    // Full energy stops the timer without expiring it, so only a running refill is shown.
    private void RefillTimerStateChangeCallback(TimeStateTypeEnum state) => RefillText?.GameObject.SetActive(state == TimeStateTypeEnum.STARTED);
}
