/*
 * Builds the adventure bar's object tree in code and wires it up. Build lays out the rim, card,
 * day label, boss badge and slot strip, then hands those parts to a CanvasAdventureBarHelper,
 * which it returns, and to an AdventureBarLook that shares its animator. Icon is passed on as the
 * IconPrefab delegate, so icons are made on request and not during the build. The order of the
 * slots is a contract: AdventureIconHelper uses its index to look up its parent in Positions, with
 * slot 1 as the current step.
 */
using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.AdventureBar;

/// <summary>
/// The adventure bar's screen: a card at the top centre of the run's screen (canvas x 170–910, clear of
/// the corner buttons) with the day above a road of five slots; icons waiting beyond the last slot are
/// clipped by the strip. Shown only during a run.
/// </summary>
public static class AdventureBarLayout
{
    public const int SortOrder = 30;
    public const float Width = 740f;
    public const float Top = 36f;
    public const float Height = 164f;
    /// <summary>
    /// The road, slots and waiting position all follow from this count, but the strip's width does
    /// not. Five slots span 4 * 140 + 72 = 632 of its 708 units; six would need 772 and be clipped
    /// at both ends.
    /// </summary>
    public const int SlotCount = 5;
    public const float SlotSpacing = 140f;
    public const float IconSize = 72f;
    public const float RimWidth = 6f;

    public static CanvasAdventureBarHelper Build(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var canvas = Canvas.CreateScreen("Adventure Bar", SortOrder, context);
        canvas.GameObject.AddComponent<SceneFade>().Scene = SceneTypeEnum.GAME;
        // The boss look's rim: a red card a little larger than the bar, behind it.
        var rim = UiKit.FromTop(canvas.Rect, "BossRim", 0, Top - RimWidth, Width + (2 * RimWidth), Height + (2 * RimWidth));
        var rimImage = UiKit.Fill(rim, RgbaColor.Clear, UiKit.CardRadius + RimWidth);
        rimImage.RaycastTarget = false;
        var card = UiKit.Card(canvas.Rect, "AdventureBar", Top, Height, Width);
        var cardImage = card.GetComponent<Image>()!;
        cardImage.RaycastTarget = false;

        var dayRect = UiKit.FromTop(card, "DayText", 0, 8, 360, 48);
        var day = UiKit.Label(dayRect, CanvasAdventureBarHelper.FormatDay(1), UiKit.Body, ScreenPalette.Text);
        var badge = RectTransform.Create("BossBadge", card).Place(UiKit.Top, new Vector2(0, -8), new Vector2(Width - 80, 48), UiKit.Top);
        var badgeGroup = badge.Add<CanvasGroup>();
        foreach (var x in new[] { -150f, 150f })
        {
            var skull = RectTransform.Create("Skull", badge).Place(UiKit.Centre, new Vector2(x, 0), new Vector2(44, 44));
            skull.Add<ArtIcon>().IconId = "step_battle_boss";
        }

        var strip = UiKit.FromTop(card, "Strip", 0, 58, Width - 32, 100);
        strip.Add<RectMask>();
        // Runs from the first slot's centre to the last one's. Top 46 plus half of height 8 gives
        // 50, the middle of the 100-high strip, where the slots are centred.
        var road = UiKit.FromTop(strip, "Road", 0, 46, SlotSpacing * (SlotCount - 1), 8);
        UiKit.Fill(road, ScreenPalette.Muted.WithAlpha(0.35f), 4).RaycastTarget = false;
        // Centres the row on the strip: -140 * 4 / 2 = -280, so the slots stand at -280, -140, 0,
        // 140 and 280.
        var first = -SlotSpacing * (SlotCount - 1) / 2f;
        var slots = new List<RectTransform>();
        for (var k = 0; k < SlotCount; k++)
        {
            var x = first + (k * SlotSpacing);
            var socket = RectTransform.Create($"Socket{k}", strip).Place(UiKit.Centre, new Vector2(x, 0), new Vector2(IconSize + 14, IconSize + 14));
            var ring = UiKit.Circle(socket, k == 0 ? ScreenPalette.Night.WithAlpha(0.5f) : ScreenPalette.Night);
            ring.RaycastTarget = false;
            // The current step's icon grows to 72 * 1.3 = 93.6, so its socket is widened to 108 to
            // keep a ring visible around it.
            if (k == 1)
            {
                socket.SizeDelta = new Vector2(IconSize * 1.5f, IconSize * 1.5f);
                ring.OutlineColor = ScreenPalette.Sunrise;
                ring.OutlineWidth = 5f;
            }
            slots.Add(RectTransform.Create($"Slot{k}", strip).Place(UiKit.Centre, new Vector2(x, 0), new Vector2(IconSize, IconSize)));
        }
        // One spacing past the last slot, at -280 + 5 * 140 = 420. An icon here starts at 384,
        // beyond the strip's edge at 354, so the mask hides it entirely.
        var instant = RectTransform.Create("InstantPos", strip).Place(UiKit.Centre, new Vector2(first + (SlotCount * SlotSpacing), 0), new Vector2(IconSize, IconSize));

        var holder = new GameObject(context, "Adventure Bar Helper", canvas.Transform);
        // Kept inactive until both components have their references, so neither starts work half
        // wired.
        holder.SetActive(false);
        var bar = holder.AddComponent<CanvasAdventureBarHelper>();
        bar.DayText = day;
        bar.Positions.AddRange(slots);
        bar.InstantPos = instant;
        bar.IconPrefab = parent => Icon(context, parent);
        bar.Animator = AdventureBarLook.BuildAnimator(holder);
        var look = holder.AddComponent<AdventureBarLook>();
        look.Card = cardImage;
        look.Rim = rimImage;
        look.DayText = day;
        look.BossBadge = badgeGroup;
        // Assigned last because the setter paints the current look at once and skips parts that
        // are still null; set earlier, the badge would miss its hidden idle state.
        look.Animator = bar.Animator;
        holder.SetActive(true);
        return bar;
    }

    /// <summary>
    /// The group sits on the root so a fade covers the whole icon, and the stretched image follows
    /// the root's size. The zero offset matches the slide's end point, the centre of the parent
    /// slot.
    /// </summary>
    private static GameObject Icon(EngineContext context, Transform? parent)
    {
        var rect = RectTransform.Create("AdventureIcon", parent, context).Place(UiKit.Centre, Vector2.Zero, new Vector2(IconSize, IconSize));
        var group = rect.Add<CanvasGroup>();
        var image = RectTransform.Create("Image", rect).Stretch().Add<ArtIcon>();
        var icon = rect.Add<AdventureIconHelper>();
        icon.Graph = group;
        icon.IconImage = image;
        return rect.GameObject;
    }
}
