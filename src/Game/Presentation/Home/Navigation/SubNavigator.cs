using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Configuration.Registry;

namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>
/// A navigator inside one main page: shown, with its default page, while the bottom bar shows that page,
/// and faded out when it shows another.
/// </summary>
public abstract class SubNavigator<T> : Navigator<T> where T : struct, Enum
{
    public CanvasGroup? Group { get; set; }

    /// <summary>The main page this navigator lives in.</summary>
    protected abstract HomeNavigationEnum HomePage { get; }

    protected override void SetActions(bool onEnable)
    {
        base.SetActions(onEnable);
        var home = Navigator<HomeNavigationEnum>.PageChangedSignalStatic;
        if (onEnable) home.RegisterListener(HomePageChanged, 0);
        else home.UnregisterListener(HomePageChanged);
    }

    /// <summary>Leaving the main page; the lab and talent pages keep theirs.</summary>
    protected virtual void Leave() => GroupState(false);

    protected void GroupState(bool show)
    {
        if (Group is null) return;
        var group = Group;
        group.KillTweens();
        var fast = GameGenerics.GameConfig.AnimationDuration.Fast;
        if (show)
        {
            group.GameObject.SetActive(true);
            group.FadeTo(1f, fast).SetIgnoreTimeScale();
        }
        else if (group.GameObject.ActiveSelf)
        {
            group.FadeTo(0f, fast).SetIgnoreTimeScale().OnComplete(() => group.GameObject.SetActive(false));
        }
    }

    private void HomePageChanged(HomeNavigationEnum page)
    {
        if (page == HomePage)
        {
            GroupState(true);
            ChangePage(DefaultPage, true, true);
        }
        else
        {
            Leave();
        }
    }
}
