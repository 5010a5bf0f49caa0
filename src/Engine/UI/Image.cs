/*
 * Paints a sprite or a coloured shape into the box it is given, and reports the sprite's size to
 * layouts. Paint fits the box to the aspect, then hands over to PaintFill and PaintOutline.
 * PaintFill shows part of the picture by cropping, clipping or drawing a sector, and falls through
 * to PaintShape when all of it is to be seen. Lengths such as the corner radius are in canvas
 * units and are multiplied by the frame's scale before they reach the surface.
 */
using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Engine.UI.Layout;
using Dayfarer.Engine.World.Sprites;

namespace Dayfarer.Engine.UI;

/// <summary>
/// A filled shape or a sprite in its rectangle: colour, rounded corners or a circle, an outline,
/// horizontal, vertical or radial fill, aspect kept on request. It asks a layout for the sprite's size.
/// </summary>
public sealed class Image : Graphic, ILayoutSource
{
    private float _fillAmount = 1f;

    public Sprite? Sprite
    {
        get;
        set
        {
            // GetLayoutInputs depends on the sprite alone among these properties, so a new sprite
            // asks for a layout, while the same one again does not.
            if (ReferenceEquals(field, value)) return;
            field = value;
            LayoutChange.Mark(this);
        }
    }
    public ImageShape Shape { get; set; }
    public float CornerRadius { get; set; }
    public float OutlineWidth { get; set; }
    public RgbaColor OutlineColor { get; set; } = RgbaColor.Black;
    public FillMethod FillMethod { get; set; }

    /// <summary>0 shows nothing, 1 all; clamped.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>With a horizontal fill, 0 grows from the left and 1 from the right; vertical: 0 bottom, 1 top.</summary>
    public int FillOrigin { get; set; }

    public bool PreserveAspect { get; set; }

    protected internal override void OnEnable() => LayoutChange.Mark(this);

    protected internal override void OnDisable() => LayoutChange.Mark(this);

    public void SetNativeSize()
    {
        if (Sprite is null) return;
        // The bracket is the part of the size that SizeDelta does not supply, and it is taken off
        // the target. With a size of 300, a delta of 100 and a sprite 64 wide, the delta becomes
        // 64 - 200 = -136.
        Rect.SizeDelta = new Vector2(Sprite.Width, Sprite.Height) - (Rect.Size - Rect.SizeDelta);
    }

    public LayoutInputs GetLayoutInputs(int axis)
    {
        if (Sprite is null) return default;
        var size = axis == 0 ? Sprite.Width : Sprite.Height;
        // The sprite's size is what it would like; the minimum of 0 lets a layout make it smaller.
        return new LayoutInputs(0, size, 0);
    }

    public override void Paint(IDrawSurface surface, in GraphicFrame frame)
    {
        ArgumentNullException.ThrowIfNull(surface);
        var box = frame.Box;
        if (PreserveAspect && Sprite is not null) box = FitAspect(box, Sprite.Aspect);
        if (box.Width <= 0 || box.Height <= 0) return;
        var colour = DrawColor(Color, frame);
        // An empty fill hides the outline as well. Without a fill method the amount is ignored.
        if (FillMethod != FillMethod.None && _fillAmount <= 0f) return;
        if (colour.A > 0) PaintFill(surface, box, colour, frame.Scale);
        // The outline follows the whole box even when the fill is partial, and it is drawn when
        // the fill colour is fully transparent.
        if (OutlineWidth > 0) PaintOutline(surface, box, DrawColor(OutlineColor, frame), frame.Scale);
    }

    private void PaintFill(IDrawSurface surface, RectangleF box, RgbaColor colour, float scale)
    {
        if (FillMethod is FillMethod.Horizontal or FillMethod.Vertical && _fillAmount < 1f)
        {
            // A plain sprite is cut in source and target by the same share, so the visible part is
            // not squashed.
            if (Sprite is not null && Shape == ImageShape.Rectangle)
            {
                var (source, dest) = Crop(box);
                surface.DrawSprite(Sprite, source, dest, colour);
                return;
            }
            // Other cases paint the full shape under a clip, so corners and curves stay where they
            // are at any amount.
            surface.PushClip(Crop(box).Dest);
            PaintShape(surface, box, colour, scale);
            surface.PopClip();
            return;
        }
        if (FillMethod == FillMethod.Radial360 && _fillAmount < 1f)
        {
            var centre = new Vector2(box.X + (box.Width / 2f), box.Y + (box.Height / 2f));
            // Half the diagonal lets the sector reach the corners of the box, and the clip trims
            // what sticks out. A 60 by 80 box needs 50, while a circle takes 30.
            var radius = Shape == ImageShape.Circle ? MathF.Min(box.Width, box.Height) / 2f : new Vector2(box.Width, box.Height).Length() / 2f;
            surface.PushClip(box);
            surface.FillSector(centre, radius, 0f, 360f * _fillAmount, colour);
            surface.PopClip();
            return;
        }
        PaintShape(surface, box, colour, scale);
    }

    private void PaintShape(IDrawSurface surface, RectangleF box, RgbaColor colour, float scale)
    {
        // A sprite covers the whole box whatever the shape; the shapes below are for plain colour.
        if (Sprite is not null)
        {
            surface.DrawSprite(Sprite, new RectangleF(0, 0, Sprite.Width, Sprite.Height), box, colour);
            return;
        }
        switch (Shape)
        {
            case ImageShape.Circle:
                surface.FillCircle(new Vector2(box.X + (box.Width / 2f), box.Y + (box.Height / 2f)), MathF.Min(box.Width, box.Height) / 2f, colour);
                break;
            // A radius of 0 or less falls to the default case, a square-cornered rectangle.
            case ImageShape.RoundedRectangle when CornerRadius > 0:
                surface.FillRoundedRect(box, CornerRadius * scale, colour);
                break;
            default:
                surface.FillRect(box, colour);
                break;
        }
    }

    private void PaintOutline(IDrawSurface surface, RectangleF box, RgbaColor colour, float scale)
    {
        var width = OutlineWidth * scale;
        if (Shape == ImageShape.Circle)
        {
            surface.StrokeCircle(new Vector2(box.X + (box.Width / 2f), box.Y + (box.Height / 2f)), MathF.Min(box.Width, box.Height) / 2f, width, colour);
            return;
        }
        var radius = Shape == ImageShape.RoundedRectangle ? CornerRadius * scale : 0f;
        surface.StrokeRoundedRect(box, radius, width, colour);
    }

    /// <summary>The shown part of the box (and of the sprite) for a horizontal or vertical fill.</summary>
    private (RectangleF Source, RectangleF Dest) Crop(RectangleF box)
    {
        // Without a sprite the source is unused, as the caller then takes only Dest, so 1 merely
        // fills the sum.
        var w = Sprite?.Width ?? 1;
        var h = Sprite?.Height ?? 1;
        var a = _fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            var fromRight = FillOrigin == 1;
            // For a box from 10 to 210 at 0.25, filling from the right shows 160 to 210. In a
            // sprite 64 wide the matching source is 48 to 64.
            var dest = new RectangleF(fromRight ? box.Right - (box.Width * a) : box.X, box.Y, box.Width * a, box.Height);
            var source = new RectangleF(fromRight ? w * (1 - a) : 0, 0, w * a, h);
            return (source, dest);
        }
        var fromTop = FillOrigin == 1;
        // Surface y runs down: a fill from the bottom keeps the lower part of the box.
        var d = new RectangleF(box.X, fromTop ? box.Y : box.Bottom - (box.Height * a), box.Width, box.Height * a);
        // Source rows count down from the top, so a quarter fill from the bottom of a sprite 40
        // high starts at row 30 and takes 10.
        var s = new RectangleF(0, fromTop ? 0 : h * (1 - a), w, h * a);
        return (s, d);
    }

    private static RectangleF FitAspect(RectangleF box, float aspect)
    {
        // A box wider than the sprite keeps its height and is narrowed, otherwise it keeps its
        // width; the rest is split evenly. A 200 by 100 box with aspect 1 becomes 100 by 100,
        // moved in by 50.
        var boxAspect = box.Width / box.Height;
        if (boxAspect > aspect)
        {
            var w = box.Height * aspect;
            return new RectangleF(box.X + ((box.Width - w) / 2f), box.Y, w, box.Height);
        }
        var h = box.Width / aspect;
        return new RectangleF(box.X, box.Y + ((box.Height - h) / 2f), box.Width, h);
    }
}
