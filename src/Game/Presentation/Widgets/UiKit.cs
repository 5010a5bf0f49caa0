using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>
/// The screens' shared pieces, drawn from the palette and the sizes below: cards, pill buttons, chips,
/// toasts, progress bars and tab strips. Screens place these; they do not draw their own.
/// </summary>
public static class UiKit
{
    public const float Caption = 28f;
    public const float Body = 40f;
    public const float Title = 56f;
    public const float Big = 88f;
    public const float Margin = 48f;
    public const float Gap = 24f;
    public const float CardRadius = 24f;
    public const float PillHeight = 120f;
    public const float ToastWidth = 760f;
    public const float ToastHeight = 120f;
    public const float ShadowDrop = 10f;

    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    private static readonly RgbaColor Shadow = new(0f, 0f, 0f, 0.32f);

    /// <summary>A rectangle hung from the top centre of <paramref name="parent"/>, <paramref name="top"/> below its edge.</summary>
    public static RectTransform FromTop(RectTransform parent, string name, float x, float top, float width, float height) =>
        RectTransform.Create(name, parent).Place(Top, new Vector2(x, -top), new Vector2(width, height), Top);

    public static Image Fill(RectTransform rect, RgbaColor colour, float radius = 0f)
    {
        var image = rect.Add<Image>();
        image.Color = colour;
        if (radius > 0)
        {
            image.Shape = ImageShape.RoundedRectangle;
            image.CornerRadius = radius;
        }
        return image;
    }

    public static Image Circle(RectTransform rect, RgbaColor colour)
    {
        var image = rect.Add<Image>();
        image.Color = colour;
        image.Shape = ImageShape.Circle;
        return image;
    }

    /// <summary>A text filling <paramref name="parent"/>.</summary>
    public static UIText Label(RectTransform parent, string text, float size, RgbaColor colour, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = RectTransform.Create("Text", parent).Stretch().Add<UIText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.Alignment = alignment;
        label.RichText = false;
        return label;
    }

    /// <summary>A raised card: the card colour, rounded, over one soft shadow.</summary>
    public static RectTransform Card(RectTransform parent, string name, float top, float height, float width = 1080f - (2 * Margin))
    {
        var shadow = FromTop(parent, name + " Shadow", 0, top + ShadowDrop, width, height);
        Fill(shadow, Shadow, CardRadius).RaycastTarget = false;
        var card = FromTop(parent, name, 0, top, width, height);
        Fill(card, ScreenPalette.Card, CardRadius);
        return card;
    }

    /// <summary>A pill button; primary ones are sunrise with night text, the others card-coloured.</summary>
    public static Button Pill(RectTransform rect, string label, bool primary = true, float textSize = Body) =>
        PillWithLabel(rect, label, primary ? ScreenPalette.Sunrise : ScreenPalette.NightHigh, primary ? ScreenPalette.Night : ScreenPalette.Text, textSize).Button;

    /// <summary>A pill of the given colours, returning its label too, for buttons whose text changes.</summary>
    public static (Button Button, UIText Label) PillWithLabel(RectTransform rect, string label, RgbaColor fill, RgbaColor text, float textSize = Body)
    {
        var image = Fill(rect, fill, rect.SizeDelta.Y / 2);
        image.OutlineColor = ScreenPalette.Text;
        var button = rect.Add<Button>();
        button.TargetGraphic = image;
        button.PressedTint = PressedTint;
        // A pill that cannot be pressed fades instead of turning a muddy shade of its colour.
        button.DisabledTint = DisabledTint;
        rect.Add<HoverRing>();
        return (button, Label(rect, label, textSize, text));
    }

    /// <summary>A pill that turns grey, not faded, while it cannot be pressed: a story button just pressed.</summary>
    public static (Button Button, UIText Label) GreyingPill(RectTransform rect, string label, RgbaColor fill, RgbaColor text, float textSize = Body)
    {
        var (button, labelText) = PillWithLabel(rect, label, fill, text, textSize);
        button.DisabledTint = RgbaColor.White;
        var grey = rect.Add<GreyWhenDisabled>();
        grey.Button = button;
        grey.Image = (Image)button.TargetGraphic!;
        grey.Label = labelText;
        grey.NormalFill = fill;
        grey.NormalText = text;
        grey.Refresh();
        return (button, labelText);
    }

    /// <summary>A round-cornered secondary button showing one drawn icon; returns the button and its icon.</summary>
    public static (Button Button, ArtIcon Icon) IconButton(RectTransform rect, string iconId)
    {
        var image = Fill(rect, ScreenPalette.NightHigh, CardRadius);
        image.OutlineColor = ScreenPalette.Text;
        image.OutlineWidth = 3f;
        var button = rect.Add<Button>();
        button.TargetGraphic = image;
        button.PressedTint = PressedTint;
        button.DisabledTint = DisabledTint;
        rect.Add<HoverRing>();
        var size = MathF.Min(rect.SizeDelta.X, rect.SizeDelta.Y) * 0.7f;
        var icon = RectTransform.Create("Icon", rect).Place(Centre, Vector2.Zero, new Vector2(size, size)).Add<ArtIcon>();
        icon.IconId = iconId;
        return (button, icon);
    }

    /// <summary>The tint of a pressed pill: a deeper shade of its own colour.</summary>
    public static RgbaColor PressedTint { get; } = new(0.82f, 0.74f, 0.66f);

    /// <summary>The tint of a pill that cannot be pressed now.</summary>
    public static RgbaColor DisabledTint { get; } = new(1f, 1f, 1f, 0.4f);

    /// <summary>The message-queue toast: a dark pill with a sunrise ring and body text.</summary>
    public static UIText Toast(RectTransform rect)
    {
        var image = Fill(rect, ScreenPalette.Night with { A = 0.94f }, UiKit.ToastHeight / 2);
        image.OutlineColor = ScreenPalette.Sunrise;
        image.OutlineWidth = 4f;
        image.RaycastTarget = false;
        return Label(rect, "", Body, ScreenPalette.Text);
    }

    /// <summary>A progress bar: a track and a fill whose width follows <see cref="ProgressBar.Value"/>.</summary>
    public static ProgressBar Progress(RectTransform rect, RgbaColor fill)
    {
        Fill(rect, ScreenPalette.Night, rect.SizeDelta.Y / 2).RaycastTarget = false;
        var bar = RectTransform.Create("Fill", rect);
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(0f, 1f);
        bar.Pivot = new Vector2(0f, 0.5f);
        bar.SizeDelta = new Vector2(rect.SizeDelta.Y, 0);
        var image = Fill(bar, fill, rect.SizeDelta.Y / 2);
        image.RaycastTarget = false;
        var progress = rect.Add<ProgressBar>();
        progress.Bind(bar, rect.SizeDelta.X);
        return progress;
    }

    /// <summary>
    /// A battle meter: a dark track with a thin outline and a fill from the left that is exactly as wide
    /// as the amount shown (the rectangle's width when full).
    /// </summary>
    public static MeterBar Meter(RectTransform rect, RgbaColor fill, float radius = 4f)
    {
        var track = Fill(rect, ScreenPalette.Night, radius);
        track.RaycastTarget = false;
        track.OutlineColor = ScreenPalette.Night;
        track.OutlineWidth = 3f;
        var bar = RectTransform.Create("Fill", rect);
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(0f, 1f);
        bar.Pivot = new Vector2(0f, 0.5f);
        bar.SizeDelta = new Vector2(rect.SizeDelta.X, 0);
        Fill(bar, fill, radius).RaycastTarget = false;
        var meter = rect.Add<MeterBar>();
        meter.Bind(bar, rect.SizeDelta.X);
        return meter;
    }

    /// <summary>A currency chip: a dark pill with the currency's coloured mark and its amount; returns the amount's text.</summary>
    public static UIText Chip(RectTransform rect, RgbaColor mark, RgbaColor markDeep, RgbaColor? background = null) =>
        ChipWithMark(rect, mark, markDeep, background).Value;

    /// <summary>A currency chip that also returns its mark's rim and face, for a chip whose currency changes.</summary>
    public static (UIText Value, Image Rim, Image Face) ChipWithMark(RectTransform rect, RgbaColor mark, RgbaColor markDeep, RgbaColor? background = null)
    {
        var height = rect.SizeDelta.Y;
        Fill(rect, background ?? ScreenPalette.Night, height / 2).RaycastTarget = false;
        var icon = RectTransform.Create("Mark", rect).Place(new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(height - 20, height - 20), new Vector2(0f, 0.5f));
        var rim = Circle(icon, markDeep);
        rim.RaycastTarget = false;
        var face = Circle(RectTransform.Create("Face", icon).Place(Centre, Vector2.Zero, new Vector2(height - 38, height - 38)), mark);
        face.RaycastTarget = false;
        var value = RectTransform.Create("Value", rect).Stretch(height, 0, 24, 0);
        return (Label(value, "", Body, ScreenPalette.Text, TextAnchor.MiddleRight), rim, face);
    }

    /// <summary>An on/off switch: a sunrise track with the knob right when on, a dark one with the knob left when off.</summary>
    public static Dayfarer.Game.Core.UI.ToggleUI Switch(RectTransform rect)
    {
        var height = rect.SizeDelta.Y;
        var hit = rect.Add<Image>();
        hit.Color = RgbaColor.Clear;
        var toggle = rect.Add<Toggle>();
        toggle.TargetGraphic = hit;
        var on = SwitchFace(rect, "On", ScreenPalette.Sunrise, 1f);
        var off = SwitchFace(rect, "Off", ScreenPalette.Night, 0f);
        var ui = rect.Add<Dayfarer.Game.Core.UI.ToggleUI>();
        ui.Toggle = toggle;
        ui.GraphOn = on;
        ui.GraphOff = off;
        return ui;
    }

    /// <summary>A dialog: a dimmed backdrop that keeps presses from what lies beneath, and a card with a title.</summary>
    public static (RectTransform Root, RectTransform Card) Dialog(RectTransform canvas, string name, string title, float height)
    {
        var root = RectTransform.Create(name, canvas).Stretch();
        Fill(RectTransform.Create("Backdrop", root).Stretch(), ScreenPalette.Night with { A = 0.82f });
        var card = RectTransform.Create("Card", root).Place(Centre, Vector2.Zero, new Vector2(Canvas.ReferenceSize.X - (2 * Margin), height));
        Fill(card, ScreenPalette.Card, CardRadius);
        Label(FromTop(card, "Title", 0, 48, 840, 72), title, Title, ScreenPalette.Text);
        return (root, card);
    }

    private static CanvasGroup SwitchFace(RectTransform rect, string name, RgbaColor track, float knobAt)
    {
        var face = RectTransform.Create(name, rect).Stretch();
        var height = rect.SizeDelta.Y;
        Fill(face, track, height / 2).RaycastTarget = false;
        var knob = RectTransform.Create("Knob", face).Place(new Vector2(knobAt, 0.5f), new Vector2(knobAt > 0 ? -8 : 8, 0), new Vector2(height - 16, height - 16), new Vector2(knobAt, 0.5f));
        Circle(knob, ScreenPalette.Text).RaycastTarget = false;
        return face.Add<CanvasGroup>();
    }
}
