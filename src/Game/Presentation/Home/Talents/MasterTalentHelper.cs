/*
 * Draws through the base first, then follows the talent group of CharacterId while awake; on a tab
 * change GroupState gets true only for MASTER.
 */
using Dayfarer.Game.Presentation.Home.Navigation;

namespace Dayfarer.Game.Presentation.Home.Talents;

/// <summary>The master's talent page, shown on the MASTER tab.</summary>
public sealed class MasterTalentHelper : TalentHelperBase
{
    protected override void SetActions(bool onEnable)
    {
        base.SetActions(onEnable);
        SubscribeTalentGroup(onEnable);
    }

    protected override void PageChangeCallback(TalentNavigationEnum page)
    {
        base.PageChangeCallback(page);
        GroupState(page == TalentNavigationEnum.MASTER);
    }
}
