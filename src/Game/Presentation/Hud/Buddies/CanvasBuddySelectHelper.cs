using Dayfarer.Game.Battle.Party;
using Dayfarer.Game.Journey.Flow;

namespace Dayfarer.Game.Presentation.Hud.Buddies;

/// <summary>
/// The buddy choice before a battle. Buddies never join a run, so there is never anything to choose:
/// <see cref="Show"/> passes straight on to the battle.
/// </summary>
public sealed class CanvasBuddySelectHelper : CanvasBuddyHelperBase<CanvasBuddySelectHelper>
{
    public void Show() => JourneyManager.Singleton?.NextStep();

    protected override void SelectButtonCallback()
    {
        PlayerManager.Singleton?.AllyControlModule.SelectBuddies([.. SelectedBuddies]);
        JourneyManager.Singleton?.NextStep();
        base.SelectButtonCallback();
    }
}
