/*
 * Builds a static showcase screen that a window test renders and saves as a picture. Build is the
 * only entry point: it creates the event system, the world objects and a screen canvas, then fills
 * the canvas from top to bottom with panels of texts, controls, bars, a scrolling list and input
 * fields. Most values are literals laid out by hand, so a text such as a percentage has to be kept
 * in step with the amount drawn beside it. Work that must wait until the scene is running, such as
 * scrolling and focusing a field, goes through StartAction.
 */
using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Engine.UI.Layout;
using Dayfarer.Engine.World;
using Dayfarer.Engine.World.Particles;
using Dayfarer.Engine.World.Rendering;
using Dayfarer.Engine.World.Sprites;
using Dayfarer.Game.Scenes;
using static Dayfarer.Desktop.Tests.UI.GalleryKit;

namespace Dayfarer.Desktop.Tests.UI;

/// <summary>A screen with every control and text style, for looking at under a real window.</summary>
internal static class UiGallery
{
    private static readonly RgbaColor Card = ScreenPalette.Card;
    private static readonly RgbaColor Text = ScreenPalette.Text;
    private static readonly RgbaColor Muted = ScreenPalette.Muted;
    private static readonly RgbaColor Sun = ScreenPalette.Sunrise;

    public static void Build(EngineContext context)
    {
        new GameObject(context, "Event System").AddComponent<EventSystem>();
        BuildWorld(context);
        var root = Canvas.CreateScreen("Gallery", 0, context).Rect;
        // Positions here assume a canvas 1080 units wide; the panels end at y 1890.
        Fill(Box(root, "Header", 0, 0, 1080, 140), ScreenPalette.NightHigh);
        Label(root, "UI GALLERY", 0, 0, 1080, 140, 64, Sun, TextAnchor.MiddleCenter);
        BuildTexts(Panel(root, "Texts", 160, 520));
        BuildControls(Panel(root, "Controls", 700, 420));
        BuildBars(Panel(root, "Bars", 1140, 270));
        BuildScrollAndFields(root);
    }

    /// <summary>
    /// A left edge of 30 and a width of 1020 leave 30 on each side of 1080. Callers keep a gap of
    /// 20 between panels: Texts ends at 160 + 520 = 680 and Controls starts at 700.
    /// </summary>
    private static RectTransform Panel(RectTransform root, string name, float y, float h)
    {
        var panel = Box(root, name, 30, y, 1020, h);
        Fill(panel, Card, 36);
        return panel;
    }

    private static void BuildTexts(RectTransform p)
    {
        Label(p, "Size 28 · caption", 40, 20, 480, 40, 28, Muted);
        Label(p, "Size 40 · body text", 40, 60, 480, 50, 40, Text);
        Label(p, "Size 56 title", 40, 110, 480, 70, 56, Sun);
        // Mixes hex and named colours in one wrapped text, so both tag forms appear in the
        // picture.
        Label(p, "Hit for <color=#E5534B>12</color>, heal <color=green>+8</color>, <color=yellow>gold</color> and <color=#B48CF2>rare</color> loot", 40, 190, 560, 100, 36, Text, TextAnchor.UpperLeft);
        var wrapped = Label(p, "A long story line wraps inside its box and stays centred on every line it makes.", 40, 300, 560, 110, 32, Muted, TextAnchor.UpperCenter);
        wrapped.LineSpacing = 1.2f;
        var fitBox = Box(p, "Fit", 40, 420, 300, 70);
        var fit = fitBox.Add<Image>();
        fit.Color = RgbaColor.Clear;
        fit.OutlineWidth = 3;
        fit.OutlineColor = Muted;
        fit.Shape = ImageShape.RoundedRectangle;
        fit.CornerRadius = 12;
        // The insets leave 280 by 58 inside the outline. With wrapping off, this text is too wide
        // at size 40, so best fit has to pick a smaller size, down to 12.
        var best = Caption(fitBox, "BEST FIT SHRINKS LONG LABELS", 10, 6, 10, 6, 40, Text);
        best.BestFit = true;
        best.MinSize = 12;
        best.MaxSize = 40;
        best.Wrap = false;
        // A plain ToUpper would also change the word inside the colour tag, not just the visible
        // text.
        Label(p, Engine.UI.Typography.TextCasing.ToUpperKeepingTags("upper <color=#F2B45A>case</color>"), 360, 420, 240, 70, 32, Text);
        var grid = Box(p, "Alignments", 640, 30, 340, 340);
        Fill(grid, ScreenPalette.NightHigh, 20);
        string[] names = ["UL", "UC", "UR", "ML", "MC", "MR", "LL", "LC", "LR"];
        // The index is cast straight to TextAnchor, so names must follow the numeric order of that
        // enum. Every caption fills the same box and differs only in its anchor; index 4, the
        // centre, is highlighted.
        for (var i = 0; i < 9; i++) Caption(grid, names[i], 16, 12, 16, 12, 34, i == 4 ? Sun : Text, (TextAnchor)i);
        Label(p, "nine alignments", 640, 380, 340, 50, 30, Muted, TextAnchor.MiddleCenter);
    }

    private static void BuildControls(RectTransform p)
    {
        MakeButton(p, "PLAY", 40, 30, Sun, ScreenPalette.Night, b => { });
        // Copies the pressed tint over the normal one, so the pressed look shows without a pointer
        // holding the button.
        MakeButton(p, "PRESSED", 360, 30, Sun, ScreenPalette.Night, b => b.NormalTint = b.PressedTint);
        MakeButton(p, "LOCKED", 680, 30, Sun, ScreenPalette.Night, b => b.Interactable = false);
        MakeSwitch(p, "Sound", 40, 160, on: true);
        MakeSwitch(p, "Music", 40, 250, on: false);
        MakeCheck(p, "Vibration", 40, 330, on: true);
        var tabs = Box(p, "Tabs", 420, 160, 560, 90);
        Fill(tabs, ScreenPalette.NightHigh, 45);
        var group = tabs.Add<ToggleGroup>();
        string[] names = ["DAY", "WEEK", "MONTH"];
        for (var i = 0; i < 3; i++)
        {
            // Tabs start at x 8, 190 and 372, each 180 wide with a gap of 2; the last ends at 552,
            // leaving the same margin of 8 inside 560.
            var tab = Box(tabs, names[i], 8 + (i * 182), 8, 180, 74);
            var toggle = tab.Add<Toggle>();
            var on = Box(tab, "On", 0, 0, 180, 74);
            toggle.Graphic = Fill(on, Sun, 37);
            // The caption is added after the highlight so that it lies on top. Its colour is
            // chosen once, for the tab that starts selected, and nothing here updates it when the
            // selection changes.
            Caption(tab, names[i], 0, 0, 0, 0, 32, i == 1 ? ScreenPalette.Night : Text);
            toggle.Group = group;
            // Sets the starting state without raising a change event; only WEEK, index 1, begins
            // on.
            toggle.SetIsOnWithoutNotify(i == 1);
        }
        MakeSlider(p, 420, 300, 0.6f);
    }

    private static void MakeButton(RectTransform p, string text, float x, float y, RgbaColor colour, RgbaColor textColour, Action<Button> style)
    {
        var r = Box(p, text, x, y, 300, 100);
        Fill(r, colour, 50);
        var button = r.Add<Button>();
        Caption(r, text, 0, 0, 0, 0, 40, textColour);
        // The style callback runs last, so it can override anything set up on the button above.
        style(button);
    }

    private static void MakeSwitch(RectTransform p, string name, float x, float y, bool on)
    {
        var r = Box(p, name, x, y, 130, 70);
        Fill(r, ScreenPalette.NightHigh, 35);
        var toggle = r.Add<Toggle>();
        var track = Box(r, "On", 0, 0, 130, 70);
        toggle.Graphic = Fill(track, ScreenPalette.SunriseDeep, 35);
        // The knob is 58 wide in a track of 130: at 66 it ends at 124, and at 6 it starts 6 in, so
        // both ends keep a margin of 6. The position, like the label's on or off, is taken once
        // from the argument.
        var knob = Box(r, "Knob", on ? 66 : 6, 6, 58, 58).Add<Image>();
        knob.Shape = ImageShape.Circle;
        knob.Color = Text;
        toggle.SetIsOnWithoutNotify(on);
        Label(p, $"{name} {(on ? "on" : "off")}", x + 150, y, 220, 70, 34, Text);
    }

    /// <summary>
    /// The extra 30 centres the 70 wide box under the 130 wide switches (30 + 70 + 30), and the
    /// label offset of 150 matches theirs, so the column lines up.
    /// </summary>
    private static void MakeCheck(RectTransform p, string name, float x, float y, bool on)
    {
        var r = Box(p, name, x + 30, y, 70, 70);
        var frame = Fill(r, RgbaColor.Clear, 14);
        frame.OutlineWidth = 5;
        frame.OutlineColor = Sun;
        var toggle = r.Add<Toggle>();
        // A mark of 40 with 15 on each side fills the frame's 70 exactly.
        var mark = Box(r, "Mark", 15, 15, 40, 40);
        toggle.Graphic = Fill(mark, Sun, 8);
        toggle.SetIsOnWithoutNotify(on);
        Label(p, name, x + 150, y, 220, 70, 34, Text);
    }

    private static void MakeSlider(RectTransform p, float x, float y, float value)
    {
        var r = Box(p, "Slider", x + 20, y + 30, 520, 24);
        Fill(r, ScreenPalette.NightHigh, 12);
        var slider = r.Add<Slider>();
        var fill = RectTransform.Create("Fill", r).Stretch();
        Fill(fill, Sun, 12);
        var handle = RectTransform.Create("Handle", r);
        // A centred pivot puts the middle of the round handle, not its corner, at the point where
        // it is placed.
        handle.Pivot = new Vector2(0.5f, 0.5f);
        handle.SizeDelta = new Vector2(56, 56);
        var knob = handle.Add<Image>();
        knob.Shape = ImageShape.Circle;
        knob.Color = Text;
        knob.OutlineWidth = 4;
        knob.OutlineColor = Sun;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.Value = value;
        // The text is fixed and matches the 0.6 passed by BuildControls; another value needs
        // another text.
        Label(p, "Volume 60%", x + 20, y + 62, 300, 40, 30, Muted);
    }

    private static void BuildBars(RectTransform p)
    {
        // The fill amounts are worked out by hand from the texts: 70 / 100 is 0.7 and 4 / 10 is
        // 0.4.
        Bar(p, "HP 70 / 100", 40, 30, 0.7f, ScreenPalette.Danger);
        Bar(p, "Energy 4 / 10", 40, 140, 0.4f, Sun);
        var clock = Box(p, "Radial", 560, 40, 170, 170);
        var back = clock.Add<Image>();
        back.Shape = ImageShape.Circle;
        back.Color = ScreenPalette.NightHigh;
        // Three stacked circles make a ring, so their order matters: the dark back, the sweep
        // covering 65% of it, then a hole in the card's colour. The hole is 120 wide and inset by
        // 25, which leaves a ring 25 thick.
        var sweep = Box(clock, "Sweep", 0, 0, 170, 170).Add<Image>();
        sweep.Shape = ImageShape.Circle;
        sweep.Color = Sun;
        sweep.FillMethod = FillMethod.Radial360;
        sweep.FillAmount = 0.65f;
        var hole = Box(clock, "Hole", 25, 25, 120, 120).Add<Image>();
        hole.Shape = ImageShape.Circle;
        hole.Color = Card;
        Caption(clock, "65%", 0, 0, 0, 0, 36, Text);
        var icons = Box(p, "Icons", 770, 30, 220, 220);
        // Two cells of 100 and one spacing of 20 fill the 220 box exactly, so the four icons form
        // two rows of two.
        var grid = icons.Add<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(20, 20);
        foreach (var sprite in Icons()) RectTransform.Create(sprite.Name, icons).Add<Image>().Sprite = sprite;
    }

    private static void Bar(RectTransform p, string text, float x, float y, float amount, RgbaColor colour)
    {
        Label(p, text, x, y, 460, 44, 32, Text);
        var track = Box(p, "Track", x, y + 50, 460, 40);
        var back = Fill(track, ScreenPalette.NightHigh, 20);
        back.OutlineWidth = 3;
        back.OutlineColor = Muted;
        // Insets of 5 leave a strip 30 high inside the 40 high track. Radii 15 and 20 are half of
        // those heights, which gives both fully rounded ends.
        var fill = Fill(RectTransform.Create("Fill", track).Stretch(5, 5, 5, 5), colour, 15);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = amount;
    }

    /// <summary>
    /// An iterator, so each sprite is painted only when the loop reaches it, and enumerating again
    /// would paint them anew.
    /// </summary>
    private static IEnumerable<Sprite> Icons()
    {
        yield return SpritePainter.VerticalGradient("sky", 64, 64, Sun, ScreenPalette.SunriseDeep);
        yield return SpritePainter.Make("coin", 128, 128, s =>
        {
            // The smaller circle is painted over the larger one, leaving a rim of 14 pixels.
            s.FillCircle(new Vector2(64, 64), 60, ScreenPalette.SunriseDeep);
            s.FillCircle(new Vector2(64, 64), 46, Sun);
        });
        yield return SpritePainter.Make("star", 128, 128, s => s.FillPolygon(Star(new Vector2(64, 66), 60, 26), Sun));
        yield return SpritePainter.Make("heart", 128, 128, s =>
        {
            // Two overlapping circles form the lobes and a triangle pointing down to (64, 114)
            // forms the tip; y grows downwards in these pictures.
            s.FillCircle(new Vector2(42, 48), 28, ScreenPalette.Danger);
            s.FillCircle(new Vector2(86, 48), 28, ScreenPalette.Danger);
            s.FillPolygon([new(16, 58), new(112, 58), new(64, 114)], ScreenPalette.Danger);
        });
    }

    /// <summary>
    /// Ten points, 36 degrees apart, alternate between the outer and inner radius. Starting at -90
    /// puts the first tip straight up, as y grows downwards: for centre (64, 66) and radii 60 and
    /// 26, the first point is (64, 6) and the second about (79.3, 45).
    /// </summary>
    private static List<Vector2> Star(Vector2 centre, float outer, float inner)
    {
        var points = new List<Vector2>();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (-90f + (i * 36f)) * (MathF.PI / 180f);
            points.Add(centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r));
        }
        return points;
    }

    private static void BuildScrollAndFields(RectTransform root)
    {
        var panel = Box(root, "Story", 30, 1430, 500, 460);
        Fill(panel, Card, 36);
        // The inset of 14 above and below keeps scrolled rows off the panel's rounded corners, as
        // the mask clips them to this rectangle.
        var view = RectTransform.Create("Viewport", panel).Stretch(0, 14, 0, 14);
        view.Add<RectMask>();
        var scroll = view.Add<ScrollRect>();
        var content = RectTransform.Create("Content", view).StretchAcrossTop();
        var list = content.Add<VerticalLayoutGroup>();
        list.Padding = Padding.All(20);
        list.Spacing = 14;
        list.ChildControlWidth = true;
        list.ChildForceExpandWidth = true;
        // The content takes its height from the rows: 12 of 80, 11 gaps of 14 and 40 of padding
        // make 1154. The viewport is only 460 - 28 = 432 high, so the list has something to
        // scroll.
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var day = 1; day <= 12; day++)
        {
            var row = RectTransform.Create($"Day {day}", content);
            // Width 0 is deliberate, as the list controls and expands the width of its children;
            // only the height of 80 matters.
            row.SizeDelta = new Vector2(0, 80);
            // Days 4, 8 and 12 are drawn as battles, and the caption below uses the same test.
            Fill(row, day % 4 == 0 ? ScreenPalette.SunriseDeep : ScreenPalette.NightHigh, 20);
            Caption(row, day % 4 == 0 ? $"Day {day}: <color=yellow>a battle</color>" : $"Day {day}: a quiet road", 24, 0, 16, 0, 32, Text, TextAnchor.MiddleLeft);
        }
        scroll.Content = content;
        // The normalized position is relative to how far the content overflows the viewport, so
        // the layout is forced first; otherwise the heights it depends on might not be computed
        // yet.
        view.GameObject.AddComponent<StartAction>().Action = () =>
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(view);
            scroll.VerticalNormalizedPosition = 0.7f;
        };

        var amount = Field(root, "Amount", 560, 1430, "250", InputContentType.IntegerNumber, "Amount");
        // Calls the extension method below, which delays focusing until the scene starts, so the
        // picture shows a field being edited.
        amount.Start(f => f.ActivateInputField());
        Field(root, "Name", 560, 1540, "", InputContentType.Standard, "Type a name…");
        Label(root, "world: shapes, sprite, sparks, bar", 560, 1640, 490, 40, 24, Muted, TextAnchor.UpperLeft);
    }

    private static InputField Field(RectTransform root, string name, float x, float y, string text, InputContentType type, string placeholder)
    {
        var r = Box(root, name, x, y, 490, 90);
        var back = Fill(r, ScreenPalette.NightHigh, 20);
        back.OutlineWidth = 3;
        back.OutlineColor = Sun;
        var field = r.Add<InputField>();
        field.ContentType = type;
        // The typed text and the placeholder share the same insets, so one appears exactly where
        // the other would.
        field.TextComponent = Caption(r, "", 24, 0, 24, 0, 38, Text, TextAnchor.MiddleLeft);
        field.Placeholder = Caption(r, placeholder, 24, 0, 24, 0, 38, Muted, TextAnchor.MiddleLeft);
        field.CaretColor = Sun;
        // The text is set last, once the content type and the text component that shows it are in
        // place, and raises no change event.
        field.SetTextWithoutNotify(text);
        return field;
    }

    private static void Start(this InputField field, Action<InputField> action) =>
        field.GameObject.AddComponent<StartAction>().Action = () => action(field);

    private static void BuildWorld(EngineContext context)
    {
        var camera = new GameObject(context, "Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // The size is half the view's height, so 10 units span the screen. With a canvas of 1080
        // by 1920 that is 192 canvas units per world unit: world (1.6, -4.1) falls near canvas
        // (847, 1747), in the free space below the fields.
        camera.OrthographicSize = 5;
        // The world shows through the canvas at its bottom right: around world (1.6, -4.1).
        var ground = new GameObject(context, "Ground").AddComponent<ShapeRenderer>();
        ground.Transform.Position = new Vector3(1.55f, -4.8f, 0);
        ground.Shape = WorldShape.RoundedRectangle;
        ground.Size = new Vector2(2.3f, 0.22f);
        ground.CornerRadius = 0.12f;
        ground.Color = ScreenPalette.NightHigh;
        var hero = new GameObject(context, "Hero");
        // Half the hero's height of 0.8 puts its feet at -4.7, about level with the ground's top
        // at -4.8 + 0.11 = -4.69.
        hero.Transform.Position = new Vector3(0.85f, -4.3f, 0);
        var body = hero.AddComponent<SpriteRenderer>();
        body.Sprite = SpritePainter.Make("hero", 96, 128, s =>
        {
            s.FillRoundedRect(16, 40, 64, 84, 24, ScreenPalette.Sunrise);
            s.FillCircle(new Vector2(48, 30), 26, ScreenPalette.Text);
        });
        // 0.6 by 0.8 keeps the 96 by 128 proportions of the painted picture, so it is not
        // distorted.
        body.Size = new Vector2(0.6f, 0.8f);
        var enemy = new GameObject(context, "Enemy").AddComponent<ShapeRenderer>();
        enemy.Transform.Position = new Vector3(2.3f, -4.35f, 0);
        enemy.Shape = WorldShape.Polygon;
        // Points are relative to the enemy's position: the base lies at -4.35 - 0.3 = -4.65, just
        // above the ground, and the tip at -3.9.
        enemy.Points = [new(-0.35f, -0.3f), new(0.35f, -0.3f), new(0, 0.45f)];
        enemy.Color = ScreenPalette.Danger;
        var sparks = new GameObject(context, "Sparks").AddComponent<ParticleEmitter>();
        sparks.Transform.Position = new Vector3(2.3f, -4.2f, 0);
        sparks.BurstCount = 40;
        // Particles live 10 seconds while the gallery window runs for 1.5, so the burst is still
        // visible in the final frame. At these speeds a spark has moved less than half a unit by
        // then.
        sparks.Lifetime = 10;
        sparks.MinSpeed = 0.12f;
        sparks.MaxSpeed = 0.3f;
        sparks.StartColor = ScreenPalette.Sunrise;
        // Fades to the same colour at zero alpha, so the sparks vanish without shifting in hue.
        sparks.EndColor = ScreenPalette.Sunrise.WithAlpha(0);
        sparks.StartSize = 0.06f;
        sparks.EndSize = 0.02f;
        sparks.PlayOnEnable = true;
        var bar = Canvas.CreateWorld("Hero HP", new Vector2(120, 18), 200, null, context);
        bar.FollowTarget = hero.Transform;
        // The hero reaches 0.4 above its centre, so 0.55 holds the bar's centre 0.15 above its
        // head.
        bar.FollowOffset = new Vector3(0, 0.55f, 0);
        var track = Fill(bar.Rect, ScreenPalette.NightHigh, 9);
        track.OutlineWidth = 2;
        track.OutlineColor = ScreenPalette.Muted;
        // Insets of 3 leave 12 of the bar's 18 height, and a radius of 6 rounds the ends fully,
        // like 9 on the track.
        var fill = Fill(RectTransform.Create("Fill", bar.Rect).Stretch(3, 3, 3, 3), ScreenPalette.Danger, 6);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.7f;
    }

    /// <summary>
    /// Defers a callback to the component's Start. Action is assigned after AddComponent returns,
    /// so it relies on Start running later than that; with no action set, nothing happens.
    /// </summary>
    private sealed class StartAction : Component
    {
        public Action? Action { get; set; }

        protected override void Start() => Action?.Invoke();
    }
}
