/*
 * Lets the base draw the page, then follows the talent group of CharacterId until the page goes to
 * sleep; GroupState gets true only for the CHARACTER tab.
 */
using Dayfarer.Game.Presentation.Home.Navigation;

namespace Dayfarer.Game.Presentation.Home.Talents;

/// <summary>The hero's talent page, shown on the CHARACTER tab.</summary>
public sealed class PlayerTalentHelper : TalentHelperBase
{
    protected override void SetActions(bool onEnable)
    {
        base.SetActions(onEnable);
        SubscribeTalentGroup(onEnable);
    }

    protected override void PageChangeCallback(TalentNavigationEnum page)
    {
        base.PageChangeCallback(page);
        GroupState(page == TalentNavigationEnum.CHARACTER);
    }
}
