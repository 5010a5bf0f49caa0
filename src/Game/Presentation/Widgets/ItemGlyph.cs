/*
 * Builds a slot's mark from rounded rectangles and rings, created as child rectangles of one box.
 * Build places them in fixed box units and leaves the final size to the box's scale, while Shape
 * and Ring create the parts and keep them from catching the pointer. A slot without a case gives
 * an empty box.
 */
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Presentation.Art;
using Dayfarer.Game.Systems.Inventory;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>The mark of an equipment slot, built from simple shapes inside a 100-unit box.</summary>
public static class ItemGlyph
{
    /// <summary>
    /// A tint replaces the colour of every part, so the mark becomes one flat colour; null keeps
    /// the palette colours.
    /// </summary>
    public static RectTransform Build(RectTransform parent, InventoryItemTypeEnum slot, float size, RgbaColor? tint = null)
    {
        var box = RectTransform.Create(slot + " Glyph", parent).Place(UiKit.Centre, Vector2.Zero, new Vector2(100, 100));
        // A size of 50 scales by 0.5, so the 92-unit stick comes out 46 long.
        box.Transform.LocalScale = new Vector3(size / 100f, size / 100f, 1f);
        switch (slot)
        {
            case InventoryItemTypeEnum.WEAPON:
                var stick = Shape(box, 0, 0, 18, 92, tint ?? ArtPalette.Brown, 9);
                stick.Transform.LocalRotation = -40f;
                // A child of the stick, so it tilts with it and its offset of 14 runs along the
                // stick; the leaf hangs on the box and keeps its own angle.
                Shape(stick, 0, 14, 10, 30, tint ?? ArtPalette.BrownDeep, 5);
                var leaf = Shape(box, 20, 22, 30, 16, tint ?? ArtPalette.Heal, 8);
                leaf.Transform.LocalRotation = 30f;
                break;
            case InventoryItemTypeEnum.HAT:
                Shape(box, 0, 8, 56, 48, tint ?? ArtPalette.Red, 24);
                Shape(box, 0, -18, 92, 16, tint ?? ArtPalette.RedDeep, 8);
                break;
            case InventoryItemTypeEnum.GLASSES:
                Ring(box, -24, 0, 38, tint ?? ArtPalette.Steel);
                Ring(box, 24, 0, 38, tint ?? ArtPalette.Steel);
                // The rings' facing edges lie at -5 and 5 (24 less a radius of 19), so a 14-wide
                // bridge overlaps each by 2.
                Shape(box, 0, 4, 14, 6, tint ?? ArtPalette.Steel, 3);
                break;
            case InventoryItemTypeEnum.WRISTBAND:
                Ring(box, 0, 0, 70, tint ?? ArtPalette.Teal, 14);
                Shape(box, 0, 32, 22, 14, tint ?? ArtPalette.Gold, 4);
                break;
        }
        return box;
    }

    private static RectTransform Shape(RectTransform parent, float x, float y, float width, float height, RgbaColor colour, float radius)
    {
        var rect = RectTransform.Create("Shape", parent).Place(UiKit.Centre, new Vector2(x, y), new Vector2(width, height));
        UiKit.Fill(rect, colour, radius).RaycastTarget = false;
        return rect;
    }

    private static void Ring(RectTransform parent, float x, float y, float size, RgbaColor colour, float width = 8)
    {
        var rect = RectTransform.Create("Ring", parent).Place(UiKit.Centre, new Vector2(x, y), new Vector2(size, size));
        // With a clear fill only the outline shows.
        var image = UiKit.Circle(rect, RgbaColor.Clear);
        image.OutlineColor = colour;
        image.OutlineWidth = width;
        image.RaycastTarget = false;
    }
}
