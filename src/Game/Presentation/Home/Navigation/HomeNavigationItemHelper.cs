/*
 * Animates one bottom-bar tab between its open and closed look. A click only asks the navigator
 * for the page; the look changes when the navigator's announcement comes back through the
 * inherited callback to GraphState. CanvasHomeNavigationHelper reads ParentRect's size while it
 * lays out the row, so the size tween started here also moves the neighbouring tabs.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Configuration.Registry;

namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>A tab of the bottom bar: the selected one grows, its icon and name scale up; never locked.</summary>
public sealed class HomeNavigationItemHelper : NavigatorButtonBase<HomeNavigationEnum>
{
    public static readonly Vector2 PARENT_OPEN = new(345, 397);
    public static readonly Vector2 PARENT_CLOSE = new(214, 356);
    public const float ICON_SCALE = 1.33f;
    public const float TEXT_SCALE = 1.38f;
    public const float TEXT_OPEN = -53f;
    public const float TEXT_CLOSE = -50f;

    public RectTransform? ParentRect { get; set; }
    public RectTransform? IconRect { get; set; }
    public RectTransform? TextRect { get; set; }
    public GameObject? UnselectObject { get; set; }
    public GameObject? SelectedObject { get; set; }
    public Button? SelectButton { get; set; }

    public bool Selected { get; private set; }

    protected override void SetActions(bool onEnable)
    {
        base.SetActions(onEnable);
        // The base call comes first, so a tab without a button still follows page changes.
        if (SelectButton is null) return;
        if (onEnable) SelectButton.OnClick.AddListener(ChangePage);
        else SelectButton.OnClick.RemoveListener(ChangePage);
    }

    protected override void GraphState(bool show)
    {
        Selected = show;
        var fast = GameGenerics.GameConfig.AnimationDuration.Fast;
        if (ParentRect is not null)
        {
            // Ends a resize still running from the last change, so two tweens never pull the size
            // towards different targets.
            ParentRect.KillTweens();
            ParentRect.SizeTo(show ? PARENT_OPEN : PARENT_CLOSE, fast).SetIgnoreTimeScale();
        }
        if (IconRect is not null)
        {
            IconRect.Transform.KillTweens();
            IconRect.Transform.ScaleTo(show ? ICON_SCALE : 1f, fast).SetIgnoreTimeScale();
        }
        if (TextRect is not null)
        {
            // The scale tween runs on the Transform and the position tween on the rect, so each is
            // stopped separately.
            TextRect.Transform.KillTweens();
            TextRect.KillTweens();
            TextRect.Transform.ScaleTo(show ? TEXT_SCALE : 1f, fast).SetIgnoreTimeScale();
            TextRect.AnchorPosYTo(show ? TEXT_OPEN : TEXT_CLOSE, fast).SetIgnoreTimeScale();
        }
        UnselectObject?.SetActive(!show);
        SelectedObject?.SetActive(show);
    }
}
