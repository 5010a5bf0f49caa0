/*
 * Picks the message for a locked talent tab, once the base class has announced the current page
 * again.
 */
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Presentation.Home.Messages;

namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>A talent tab; the master and buddy tabs say when they open.</summary>
public sealed class TalentToggle : ToggleBasedNavigatorButton<TalentNavigationEnum>
{
    protected override void LockInfo()
    {
        var text = ButtonType switch
        {
            TalentNavigationEnum.MASTER => GameStructs.MASTER_LOCK_INFO,
            TalentNavigationEnum.BUDDY => GameStructs.BUDDY_LOCK_INFO,
            _ => null,
        };
        // A locked CHARACTER or BLANK tab gets null here and shows no message.
        if (text is not null) CanvasMidInfoHelper.Singleton?.ShowText(text);
    }
}
