using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Party;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey.Experience;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Journey.Rewards;

/// <summary>
/// Plays the reward steps of a run (their lines, the last with its chips, then "Next Day") and gives the
/// reward when the last line has been shown. <see cref="GiveStatReward"/> is the one way the journey
/// changes the hero's run stats outside battles; a stat the hero lacks is left alone.
/// </summary>
public sealed class JourneyRewardManager : SerializedMonoSingleton<JourneyRewardManager>
{
    private NextStepSignal? _nextSectionSignal;
    private RewardStep? _rewardStep;

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    public void GiveStatReward(StatRewardArgs args)
    {
        if (args.StatId == StatIdEnum.BLANK) return;
        var hero = PlayerManager.Singleton?.NuvikControlModule;
        if (hero?.GetStat(args.StatId) is not { } stat) return;
        var amount = (float)args.StatValue;
        if (args.ModifierType == RewardStepStatModifierTypeEnum.PERCENT)
        {
            var baseStat = args.PercentValueId == StatIdEnum.BLANK ? stat : hero.GetStat(args.PercentValueId);
            if (baseStat is null) return;
            amount = BattleGenerics.GetPercentage(baseStat.Value, args.StatValue);
        }
        switch (args.StatValueType)
        {
            case ValueTypeEnum.SET_VALUE:
                stat.SetValue(amount);
                break;
            case ValueTypeEnum.DECREASE:
                stat.DecreaseValue(amount);
                break;
            default:
                stat.SetValue(stat.Value + amount);
                break;
        }
        if (args.StatId is not (StatIdEnum.MAX_HP or StatIdEnum.HP)) return;
        if (hero.GetStat(StatIdEnum.HP) is { } hp && hero.GetStat(StatIdEnum.MAX_HP) is { } maxHp && hp.Value > maxHp.Value) hp.SetValue(maxHp.Value);
    }

    /// <summary>Gives the current reward step's experience, coins (paid at the chapter's result) and stat change.</summary>
    public void ClaimRewards(StoryHolderBase holder)
    {
        if (_rewardStep is not { } step) return;
        if (step.Experience != 0) JourneyExperienceManager.Singleton?.AddExperience(step.Experience);
        if (step.Gold != 0) RewardManager.Singleton?.AddReward(new RewardData(BackpackItemIdEnum.COIN, step.Gold));
        if (step.StatId != StatIdEnum.BLANK)
            GiveStatReward(new StatRewardArgs(step.StatId, step.PercentStatId, step.StatValueType, step.ModifierType, step.StatValue));
    }

    private void SetActions(bool enable)
    {
        _nextSectionSignal ??= SignalHub.Get<NextStepSignal>(Context);
        if (enable) _nextSectionSignal.RegisterListener(NextSectionCallback, SignalOrders.Default);
        else _nextSectionSignal.UnregisterListener(NextSectionCallback);
    }

    private void NextSectionCallback(NextStepSignalArgs args)
    {
        if (args.Step is not RewardStep step) return;
        _rewardStep = step;
        var feed = CanvasStoryHelper.Singleton ?? throw new InvalidOperationException("A reward step needs the story feed.");
        var last = feed.PushTextBox(step);
        feed.PushNextDayButton(null);
        last.OnCompleteEvent.RegisterListener(ClaimRewards, SignalOrders.Default);
    }
}
