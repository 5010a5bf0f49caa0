using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Systems.Inventory;

namespace Dayfarer.Game.Presentation.Home.Inventory;

/// <summary>
/// An item cell: the tier-coloured frame with the slot's mark, the level chip and the advanced-level
/// badge; the grid's empty look; and, for an equipment slot, the socket that shows when it is empty.
/// </summary>
public static class ItemCellLayout
{
    public const float Size = 176f;

    /// <summary>The equipment slots, in the order the equipment card shows them.</summary>
    public static readonly IReadOnlyList<InventoryItemTypeEnum> Slots =
        [InventoryItemTypeEnum.WEAPON, InventoryItemTypeEnum.HAT, InventoryItemTypeEnum.GLASSES, InventoryItemTypeEnum.WRISTBAND];

    /// <summary>A cell under <paramref name="parent"/>, for the grid's pool.</summary>
    public static GameObject GridCell(Transform? parent)
    {
        var rect = RectTransform.Create("Cell", parent);
        rect.SizeDelta = new Vector2(Size, Size);
        // Built asleep: the holder wakes (and hooks its button) once the pool hands it out, fully wired.
        rect.GameObject.SetActive(false);
        return Build(rect, InventoryItemTypeEnum.BLANK, onlyShow: false).GameObject;
    }

    /// <summary>Fills <paramref name="rect"/> with a holder for <paramref name="slot"/> (BLANK for a grid cell).</summary>
    public static InventoryItemHolder Build(RectTransform rect, InventoryItemTypeEnum slot, bool onlyShow)
    {
        var hit = UiKit.Fill(rect, RgbaColor.Clear, UiKit.CardRadius);
        hit.OutlineColor = ScreenPalette.Sunrise;
        var holder = rect.Add<InventoryItemHolder>();
        holder.HolderType = slot;
        holder.OnlyShow = onlyShow;
        if (!onlyShow)
        {
            var button = rect.Add<Button>();
            button.TargetGraphic = hit;
            button.PressedTint = UiKit.PressedTint;
            rect.Add<HoverRing>();
            holder.ItemButton = button;
        }

        if (slot != InventoryItemTypeEnum.BLANK)
        {
            var socket = RectTransform.Create("Socket", rect).Stretch();
            var socketImage = UiKit.Fill(socket, ScreenPalette.Night, UiKit.CardRadius);
            socketImage.OutlineColor = ScreenPalette.Muted with { A = 0.5f };
            socketImage.OutlineWidth = 3;
            socketImage.RaycastTarget = false;
            ItemGlyph.Build(socket, slot, 96, ScreenPalette.Muted with { A = 0.45f });
        }

        var empty = RectTransform.Create("Empty", rect).Stretch();
        var emptyImage = UiKit.Fill(empty, ScreenPalette.NightHigh, UiKit.CardRadius);
        emptyImage.OutlineColor = ScreenPalette.Card;
        emptyImage.OutlineWidth = 3;
        emptyImage.RaycastTarget = false;
        holder.EmptyHolder = empty.GameObject;

        var item = RectTransform.Create("Item", rect).Stretch();
        holder.ItemHolder = item.GameObject;
        var frame = UiKit.Fill(item, ScreenPalette.Muted, UiKit.CardRadius);
        frame.RaycastTarget = false;
        holder.BackgroundTierImage = frame;
        var inner = RectTransform.Create("Inner", item).Stretch(8, 8, 8, 8);
        UiKit.Fill(inner, ScreenPalette.NightHigh, UiKit.CardRadius - 6).RaycastTarget = false;
        foreach (var type in Slots)
        {
            var mark = RectTransform.Create(type + " Mark", inner).Place(UiKit.Centre, new Vector2(0, 14), new Vector2(100, 100));
            ItemGlyph.Build(mark, type, 92);
            holder.ItemTypeImages[type] = mark.GameObject;
        }

        var chip = RectTransform.Create("Level", item).Place(UiKit.Bottom, new Vector2(0, 14), new Vector2(124, 40), UiKit.Bottom);
        var chipImage = UiKit.Fill(chip, ScreenPalette.Night, 20);
        chipImage.RaycastTarget = false;
        holder.TierLevelImage = chipImage;
        holder.LevelText = UiKit.Label(chip, "", UiKit.Caption, ScreenPalette.Text);

        var badge = RectTransform.Create("Tier Level", item).Place(new Vector2(1f, 1f), new Vector2(-10, -10), new Vector2(52, 52), new Vector2(1f, 1f));
        UiKit.Circle(badge, ScreenPalette.Night).RaycastTarget = false;
        holder.TierLevelText = UiKit.Label(badge, "", UiKit.Caption - 4, ScreenPalette.Sunrise);

        empty.GameObject.SetActive(false);
        item.GameObject.SetActive(false);
        return holder;
    }
}
