using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Core;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Systems.Lab;

namespace Dayfarer.Game.Presentation.Home.Lab;

/// <summary>
/// The view of one lab factory: the look and the buttons of its state (locked, waiting, producing
/// with its countdown and progress, claimable with its gift), its start and claim buttons. It
/// follows the factory while shown and redraws from it whenever it is shown again.
/// </summary>
public sealed class FactoryHolderHelper : Component
{
    /// <summary>The progress bar's full width.</summary>
    public const float ProgressWidth = 505f;

    private bool _locked;

    public Factory? Factory { get; set; }

    /// <summary>Each state's look; the BLANK entry is the locked look.</summary>
    public Dictionary<FactoryStateTypeEnum, CanvasGroupMaster> LabStateMap { get; } = [];

    /// <summary>The buttons shown in each state.</summary>
    public Dictionary<FactoryStateTypeEnum, CanvasGroupMaster> ButtonGroup { get; } = [];

    public Button? ClaimButton { get; set; }

    public Button? StartButton { get; set; }

    public UIText? TimerText { get; set; }

    public UIText? GiftText { get; set; }

    public ProgressBar? Progress { get; set; }

    public bool IsLocked => _locked;

    /// <summary>
    /// Shows the locked look, or the look and buttons of the factory's state. The lock is kept, so a
    /// factory that changes state behind a locked shelf never offers its buttons.
    /// </summary>
    public void ChangeGroup(bool isLock)
    {
        _locked = isLock;
        foreach (var group in LabStateMap.Values) group.State(false);
        foreach (var group in ButtonGroup.Values) group.State(false);
        if (isLock)
        {
            if (LabStateMap.TryGetValue(FactoryStateTypeEnum.BLANK, out var locked)) locked.State(true);
            return;
        }
        if (Factory is null) return;
        if (ButtonGroup.TryGetValue(Factory.State, out var buttons)) buttons.State(true);
        if (LabStateMap.TryGetValue(Factory.State, out var look)) look.State(true);
    }

    public void Lock() => ChangeGroup(true);

    public void Unlock() => ChangeGroup(false);

    protected override void OnEnable()
    {
        if (Factory is null) return;
        Factory.StateChangedEvent.RegisterListener(StateChanged, 0);
        Factory.DataLoadedEvent.RegisterListener(DataLoaded, 0);
        Factory.TimerHolder.TimerTickEvent.RegisterListener(TimerTick, 0);
        StartButton?.OnClick.AddListener(Factory.StartFactory);
        ClaimButton?.OnClick.AddListener(Factory.ClaimItem);
        // Shown again after a while away: the factory may have moved on meanwhile.
        StateChanged(Factory.State);
        if (Factory.State == FactoryStateTypeEnum.PROGRESS) TimerTick(Factory.TimerHolder.GetRemainingTime().TotalSeconds);
    }

    protected override void OnDisable()
    {
        if (Factory is null) return;
        Factory.StateChangedEvent.UnregisterListener(StateChanged);
        Factory.DataLoadedEvent.UnregisterListener(DataLoaded);
        Factory.TimerHolder.TimerTickEvent.UnregisterListener(TimerTick);
        StartButton?.OnClick.RemoveListener(Factory.StartFactory);
        ClaimButton?.OnClick.RemoveListener(Factory.ClaimItem);
    }

    private void StateChanged(FactoryStateTypeEnum state)
    {
        ChangeGroup(_locked);
        if (state == FactoryStateTypeEnum.CLAIMABLE && GiftText is not null && Factory is not null)
        {
            GiftText.Text = "x" + BattleGenerics.FormatNumber(Factory.Config.Item.CountPerClaim);
        }
        if (Progress is not null && state != FactoryStateTypeEnum.PROGRESS) Progress.Value = state == FactoryStateTypeEnum.CLAIMABLE ? 1f : 0f;
    }

    private void DataLoaded(Empty _) => ChangeGroup(_locked);

    private void TimerTick(double seconds)
    {
        if (TimerText is not null) TimerText.Text = GenericMethods.ToTimeFormat(seconds);
        if (Progress is null || Factory is null) return;
        var duration = Factory.Config.Item.Duration;
        Progress.Value = duration > 0 ? 1f - (float)(seconds / duration) : 1f;
    }
}
