using System.Numerics;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Configuration.Registry;

namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>
/// The bottom bar: chooses the main page. While its tabs grow and shrink it lays them out again every
/// frame, side by side from the left and resting on the bar's bottom edge.
/// </summary>
public sealed class CanvasHomeNavigationHelper : Navigator<HomeNavigationEnum>
{
    public const float LayoutSettleSeconds = 0.3f;

    private Tween _updateLayoutTween;
    private bool _updateLayout;

    /// <summary>The row the tabs sit in; its width is the open tab plus the closed ones.</summary>
    public RectTransform? Row { get; set; }

    public bool UpdatingLayout => _updateLayout;

    protected override void Setup()
    {
        base.Setup();
        _updateLayout = true;
    }

    protected override void PageChanged()
    {
        _updateLayout = true;
        _updateLayoutTween.Kill();
        _updateLayoutTween = Context.Tweens.DelayedCall(GameGenerics.GameConfig.AnimationDuration.Fast + LayoutSettleSeconds, () => _updateLayout = false);
    }

    protected override void LateUpdate()
    {
        if (_updateLayout) Layout();
    }

    private void Layout()
    {
        if (Row is null) return;
        var total = 0f;
        foreach (var button in NavigatorButtons) total += Size(button).X;
        var x = (Row.SizeDelta.X - total) / 2;
        foreach (var button in NavigatorButtons)
        {
            if (button is not HomeNavigationItemHelper { ParentRect: { } rect }) continue;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(x, 0);
            x += rect.SizeDelta.X;
        }
    }

    private static Vector2 Size(NavigatorButtonBase<HomeNavigationEnum> button) =>
        button is HomeNavigationItemHelper { ParentRect: { } rect } ? rect.SizeDelta : Vector2.Zero;
}
