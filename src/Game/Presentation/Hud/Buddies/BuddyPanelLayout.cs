/*
 * Builds the buddy dialogs in code and supplies the card they list. RegisterCard ties a
 * card-building function to a template path and adds a prop entry for it, which is how a panel's
 * PrepareBuddies can later draw cards from the prop pool by id. Build puts both panel helpers on
 * the one holder, gives each a canvas of its own, and Panel fills in the references their shared
 * base class works through. Cards are not made here up front; they arrive when a panel is
 * prepared.
 */
using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Presentation.Props;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Hud.Buddies;

/// <summary>The two buddy panels as dialogs over the run screen, and the pooled buddy card they list.</summary>
public static class BuddyPanelLayout
{
    public const int CanvasOrder = 90;

    /// <summary>
    /// The gift is offered at the chapter result, while the result screen is up: it draws over that
    /// screen (and takes the presses) until it is confirmed.
    /// </summary>
    public const int GiftCanvasOrder = Journey.JourneyScreenLayout.ResultOrder + 1;
    public const string CardTemplatePath = "Prefabs/UI/BuddyHolder";
    public const float CardWidth = 840f;
    /// <summary>
    /// Must stay below the panel's CardPitch: 184 against 196 leaves a gap of 12 units between
    /// cards.
    /// </summary>
    public const float CardHeight = 184f;

    private const float DialogHeight = 1180f;
    /// <summary>
    /// Sizes the content area only: 4 × 196 = 784 units, so it runs from 220 to 1004 below the
    /// card's top.
    /// </summary>
    private const int MostCards = 4;

    /// <summary>Registers the card template with the prop pool under "buddy-holder".</summary>
    public static void RegisterCard(EngineContext context, LevelEditorConfig config)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(config);
        context.Templates.Register(CardTemplatePath, (c, parent) => BuildCard(c, parent));
        const string id = CanvasBuddyHelperBase<CanvasBuddyGiftHelper>.BUDDY_HOLDER_PREFAB_ID;
        // The template is registered on each call, but a config that already holds the id is left
        // alone, so repeated HUD builds don't pile up duplicate entries.
        if (config.LevelProps.Any(p => p.LevelProp.Id == id)) return;
        config.LevelProps.Add(new LevelPropsConfig { LevelProp = new LevelPropArgs(CardTemplatePath, "Buddy Holder", id) });
    }

    /// <summary>Both panels on one canvas under <paramref name="holder"/>; build it while the holder is inactive.</summary>
    public static (CanvasBuddySelectHelper Select, CanvasBuddyGiftHelper Gift) Build(GameObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        // The helper wakes with the holder and hooks its button in OnEnable, skipping a null one
        // silently. An active holder would therefore leave Confirm without its listener.
        var select = Panel(RunCanvas(holder, "Buddy Canvas", CanvasOrder), holder.AddComponent<CanvasBuddySelectHelper>(), "Buddy Select", "Choose Your Buddies", "BuddySelectButton");
        var gift = Panel(RunCanvas(holder, "Buddy Gift Canvas", GiftCanvasOrder), holder.AddComponent<CanvasBuddyGiftHelper>(), "Buddy Gift", "New Buddies", "BuddyGiftButton");
        return (select, gift);
    }

    private static RectTransform RunCanvas(GameObject holder, string name, int order)
    {
        var canvas = Canvas.CreateScreen(name, order, holder.Context);
        canvas.Transform.SetParent(holder.Transform);
        canvas.GameObject.AddComponent<SceneFade>();
        return canvas.Rect;
    }

    private static TPanel Panel<TPanel>(RectTransform canvas, TPanel panel, string name, string title, string buttonName)
        where TPanel : CanvasBuddyHelperBase<TPanel>
    {
        var (root, card) = UiKit.Dialog(canvas, name, title, DialogHeight);
        // Both panels' faders sit on the same holder, so each helper keeps a direct reference to
        // its own instead of looking it up by type.
        var fading = panel.GameObject.AddComponent<FadingPanel>();
        fading.Content = root.GameObject;
        fading.Duration = GameGenerics.GameConfig.AnimationDuration.Fast;
        panel.Panel = fading;
        var count = UiKit.FromTop(card, "Selected Buddy", 0f, 140f, CardWidth, 56f);
        panel.SelectedBuddyText = UiKit.Label(count, "", UiKit.Body, ScreenPalette.Muted);
        panel.BuddyContent = UiKit.FromTop(card, "Buddy Content", 0f, 220f, CardWidth, MostCards * CanvasBuddyHelperBase<TPanel>.CardPitch);
        // Measured from the top, this leaves 48 units between the button and the dialog's lower
        // edge.
        var button = UiKit.FromTop(card, buttonName, 0f, DialogHeight - 48f - UiKit.PillHeight, 520f, UiKit.PillHeight);
        panel.SelectButton = UiKit.Pill(button, "Confirm");
        return panel;
    }

    /// <summary>
    /// Texts stay empty and no position is set: Initialize fills the card for its buddy, and
    /// PrepareBuddies anchors and stacks it.
    /// </summary>
    private static GameObject BuildCard(EngineContext context, Transform? parent)
    {
        var rect = RectTransform.Create("Buddy Holder", parent, context);
        rect.SizeDelta = new Vector2(CardWidth, CardHeight);
        var face = UiKit.Fill(rect, ScreenPalette.NightHigh, UiKit.CardRadius);
        var card = rect.Add<BattleBuddyHolder>();
        card.SelectButton = rect.Add<Button>();
        card.SelectButton.TargetGraphic = face;
        card.SelectButton.PressedTint = UiKit.PressedTint;
        card.TitleText = UiKit.Label(UiKit.FromTop(rect, "Title", 0f, 14f, CardWidth - 64f, 44f), "", UiKit.Body, ScreenPalette.Text, TextAnchor.MiddleLeft);
        card.InfoText = UiKit.Label(UiKit.FromTop(rect, "Info", 0f, 58f, CardWidth - 64f, 120f), "", UiKit.Caption, ScreenPalette.Muted, TextAnchor.UpperLeft);
        card.InfoText.LineSpacing = 1f;
        var marker = RectTransform.Create("Selected", rect).Stretch();
        var ring = UiKit.Fill(marker, RgbaColor.Clear, UiKit.CardRadius);
        ring.OutlineColor = ScreenPalette.Sunrise;
        ring.OutlineWidth = 6f;
        // The marker stretches over the whole card, so it must let presses through to the button
        // that unselects the buddy.
        ring.RaycastTarget = false;
        card.SelectedGO = marker.GameObject;
        marker.GameObject.SetActive(false);
        return rect.GameObject;
    }
}
