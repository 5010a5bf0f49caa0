/*
 * Builds the run's overlay trees in code and hands the finished controls to the helper components
 * that drive them. A full-canvas keeper carries the helper and a FadingPanel, while the visible
 * parts hang under a child that the panel fades, so hiding a screen leaves its helper enabled.
 * SettingsHelper and CanvasSacrificeHelper hook up their buttons in OnEnable and skip null ones,
 * so a button assigned after that stays without a listener until the next enabling. The game
 * config has to be ready before a builder runs, because the fade duration is read from it during
 * building.
 */
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Presentation.Art;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Journey.Dialogs;

/// <summary>
/// The run's overlays: the exit and settings buttons at the top with the settings panel, the exit and
/// sacrifice dialogs, and the victory and defeat screens. Every pressable element has its own name.
/// </summary>
public static class JourneyDialogsLayout
{
    /// <summary>
    /// The top buttons are square, and the settings panel's offset is computed from this size and
    /// TopButtonTop, so changing either moves the panel along with the buttons.
    /// </summary>
    public const float TopButtonSize = 100f;
    public const float TopButtonTop = 60f;
    public const float ResultCardHeight = 1340f;
    /// <summary>
    /// Measured from the top of the result card: the loot window spans 540 to 1120. That leaves 156
    /// units above the 64-unit bottom margin of the 1340 card, and the continue button has to fit
    /// in them.
    /// </summary>
    public const float LootTop = 540f;
    public const float LootHeight = 580f;

    /// <summary>The exit button (top left), the settings button (top right) and the panel it opens.</summary>
    public static SettingsHelper BuildTop(RectTransform canvas)
    {
        // Settings and fading components go on this outer object and everything visible goes under
        // Content. Fading Content out therefore takes an open settings panel with it, while
        // SettingsHelper stays active and still hears scene changes.
        var top = RectTransform.Create("Top Buttons", canvas).Stretch();
        var content = RectTransform.Create("Content", top).Stretch();
        var exit = RoundButton(content, "ExitButton", UiKit.Margin, left: true);
        DoorIcon(exit.GetComponent<RectTransform>()!);
        var settingsButton = RoundButton(content, "SettingsButton", UiKit.Margin, left: false);
        GearIcon(settingsButton.GetComponent<RectTransform>()!);
        // The exit dialog is looked up at press time rather than captured, so it may be built
        // after these buttons; with no dialog present the press does nothing.
        exit.OnClick.AddListener(() => CanvasExitHelper.Singleton?.Show());

        // Anchored to the top right corner, the panel starts 60 + 100 + 16 = 176 units down, which
        // is 16 below the settings button, and shares that button's right margin.
        var panel = RectTransform.Create("Settings Panel", content).Place(new Vector2(1f, 1f), new Vector2(-UiKit.Margin, -(TopButtonTop + TopButtonSize + 16)), new Vector2(420, 312), new Vector2(1f, 1f));
        UiKit.Fill(panel, ScreenPalette.Card, UiKit.CardRadius);
        var sound = UiKit.FromTop(panel, "SoundButton", 0, 36, 340, UiKit.PillHeight);
        // The pill gets an empty caption because two labels are stretched over it instead;
        // SettingsHelper.ShowSound activates one and deactivates the other, so they don't overlap
        // on screen.
        var soundButton = UiKit.Pill(sound, "", primary: false);
        var on = RectTransform.Create("On", sound).Stretch();
        UiKit.Label(on, "SOUND ON", UiKit.Body, ScreenPalette.Text);
        var off = RectTransform.Create("Off", sound).Stretch();
        UiKit.Label(off, "SOUND OFF", UiKit.Body, ScreenPalette.Muted);
        var home = UiKit.FromTop(panel, "HomeButton", 0, 36 + UiKit.PillHeight + UiKit.Gap, 340, UiKit.PillHeight);
        var homeButton = UiKit.Pill(home, "HOME");

        var settings = top.Add<SettingsHelper>();
        settings.SettingsButton = settingsButton;
        settings.SoundButton = soundButton;
        settings.HomeButton = homeButton;
        // A canvas group gives the panel a single alpha, so SettingsHelper can fade the background
        // and both buttons together.
        settings.Panel = panel.Add<CanvasGroup>();
        settings.SoundOnIcon = on.GameObject;
        settings.SoundOffIcon = off.GameObject;

        top.Add<GameSceneGroup>().Panel = Fading(top, content);
        return settings;
    }

    /// <summary>
    /// Builds the exit dialog with its question, an explanation and two answers. The keeper stays
    /// outside the faded root, so CanvasExitHelper can be reached and shown while the dialog is
    /// hidden.
    /// </summary>
    public static CanvasExitHelper BuildExit(RectTransform canvas)
    {
        var keeper = RectTransform.Create("Exit Dialog", canvas).Stretch();
        var (root, card) = UiKit.Dialog(keeper, "Group", "Leave this journey?", 620);
        var body = UiKit.FromTop(card, "Body", 0, 150, 840, 180);
        var text = UiKit.Label(body, "The run ends here. The loot found so far is yours to keep.", UiKit.Body, ScreenPalette.Muted);
        text.Wrap = true;
        // The two buttons mirror each other around the card's centre: at offsets of 222 and a
        // width of 396 they cover -420 to -24 and 24 to 420. That fills the 840 width of the body
        // text and leaves a gap of 48.
        var stay = RectTransform.Create("StayButton", card).Place(new Vector2(0.5f, 0f), new Vector2(-222, 64), new Vector2(396, UiKit.PillHeight), new Vector2(0.5f, 0f));
        var exit = RectTransform.Create("ExitConfirmButton", card).Place(new Vector2(0.5f, 0f), new Vector2(222, 64), new Vector2(396, UiKit.PillHeight), new Vector2(0.5f, 0f));
        var helper = keeper.Add<CanvasExitHelper>();
        helper.StayButton = UiKit.Pill(stay, "STAY", primary: false);
        helper.ExitButton = UiKit.PillWithLabel(exit, "EXIT", ScreenPalette.Danger, ScreenPalette.Text).Button;
        helper.Panel = Fading(keeper, root);
        return helper;
    }

    /// <summary>
    /// Builds the dialog without an offer in it: the lose text is empty and the skill card has no
    /// skill until CanvasSacrificeHelper.Show fills them from the offer it receives.
    /// </summary>
    public static CanvasSacrificeHelper BuildSacrifice(RectTransform canvas)
    {
        var keeper = RectTransform.Create("Sacrifice Dialog", canvas).Stretch();
        var (root, card) = UiKit.Dialog(keeper, "Group", "A price in blood", 820);
        var lose = UiKit.FromTop(card, "Lose", 0, 150, 840, 72);
        var loseText = UiKit.Label(lose, "", UiKit.Title, ScreenPalette.Text);
        // Rich text has to be on because LoseFormat wraps the amount in a colour tag, which would
        // otherwise appear as plain characters in the sentence.
        loseText.RichText = true;
        var skill = SkillCard.Build(card, "SacrificeSkillCard", 250, 840, 260);
        var refuse = RectTransform.Create("SacrificeRefuseButton", card).Place(new Vector2(0.5f, 0f), new Vector2(-222, 64), new Vector2(396, UiKit.PillHeight), new Vector2(0.5f, 0f));
        var accept = RectTransform.Create("SacrificeAcceptButton", card).Place(new Vector2(0.5f, 0f), new Vector2(222, 64), new Vector2(396, UiKit.PillHeight), new Vector2(0.5f, 0f));
        var helper = keeper.Add<CanvasSacrificeHelper>();
        helper.LoseText = loseText;
        // Show switches this card off when the offer's skill is blank or has no config, leaving
        // its space in the dialog empty; the buttons are anchored to the bottom and don't move up.
        helper.SkillHolder = skill;
        helper.RefuseButton = UiKit.Pill(refuse, "REFUSE", primary: false);
        helper.AcceptButton = UiKit.Pill(accept, "ACCEPT");
        helper.Panel = Fading(keeper, root);
        return helper;
    }

    /// <summary>A result screen over everything: its big word, the chapter, the days, the longest journey, the loot and the way home.</summary>
    public static T BuildResult<T>(RectTransform canvas, string word, RgbaColor colour) where T : CanvasResultBaseHelper<T>, new()
    {
        // Naming the keeper after T gives each kind of result screen its own name in the tree,
        // although they share this builder.
        var keeper = RectTransform.Create(typeof(T).Name, canvas).Stretch();
        var root = RectTransform.Create("Group", keeper).Stretch();
        UiKit.Fill(RectTransform.Create("Backdrop", root).Stretch(), ScreenPalette.Night with { A = 0.92f });
        var card = RectTransform.Create("Card", root).Place(UiKit.Centre, Vector2.Zero, new Vector2(Canvas.ReferenceSize.X - (2 * UiKit.Margin), ResultCardHeight));
        UiKit.Fill(card, ScreenPalette.Card, UiKit.CardRadius);
        UiKit.Label(UiKit.FromTop(card, "Word", 0, 56, 840, 110), word, UiKit.Big, colour);
        var chapter = UiKit.Label(UiKit.FromTop(card, "Chapter", 0, 176, 840, 64), "", UiKit.Title, ScreenPalette.Text);
        var days = UiKit.Label(UiKit.FromTop(card, "Days", 0, 262, 840, 110), "", UiKit.Big, ScreenPalette.Sunrise);
        var longest = UiKit.Label(UiKit.FromTop(card, "Longest", 0, 382, 840, 56), "", UiKit.Body, ScreenPalette.Muted);
        // The caption sits 64 above the loot window and is 48 high, covering 476 to 524, so 16
        // units stay free between it and the first loot row.
        UiKit.Label(UiKit.FromTop(card, "Loot Title", 0, LootTop - 64, 840, 48), "LOOT", UiKit.Caption, ScreenPalette.Muted);
        var viewport = UiKit.FromTop(card, "Loot", 0, LootTop, 840, LootHeight);
        viewport.Add<RectMask>();
        // The image is invisible but gives the viewport a surface to hit, so a drag that starts
        // between loot items still scrolls the list.
        viewport.Add<Image>().Color = RgbaColor.Clear;
        // The content starts exactly as tall as the viewport, so there is nothing to scroll
        // vertically until something makes it taller.
        var content = RectTransform.Create("Content", viewport).StretchAcrossTop(LootHeight);
        var scroll = viewport.Add<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        // The button's top is worked back from the card's height, which keeps its lower edge 64
        // above the card's bottom whatever the pill height is.
        var back = UiKit.FromTop(card, "ResultContinueButton", 0, ResultCardHeight - 64 - UiKit.PillHeight, 600, UiKit.PillHeight);
        var helper = keeper.Add<T>();
        helper.ChapterTitleText = chapter;
        helper.SurvivedDayCountText = days;
        helper.LongestSurvivedDayCountText = longest;
        helper.Content = content;
        helper.BackButton = UiKit.Pill(back, "CONTINUE");
        helper.Panel = Fading(keeper, root);
        return helper;
    }

    /// <summary>
    /// A fading panel on <paramref name="keeper"/> that shows and hides <paramref name="content"/>; the
    /// keeper stays active, so the screen's listeners stay on while it is hidden.
    /// </summary>
    private static FadingPanel Fading(RectTransform keeper, RectTransform content)
    {
        // The duration is copied from the config once, so a later config change doesn't reach
        // panels already built. ResetUI comes last so that it runs with the content and duration
        // in place.
        var panel = keeper.Add<FadingPanel>();
        panel.Content = content.GameObject;
        panel.Duration = GameGenerics.GameConfig.AnimationDuration.UIAnimDuration;
        panel.ResetUI();
        return panel;
    }

    /// <summary>
    /// Builds a round button in a top corner. The same vector serves as anchor and pivot, so the
    /// margin is measured from the button's outer edge: with left false, x is -margin and the
    /// button grows inwards from the right side.
    /// </summary>
    private static Button RoundButton(RectTransform parent, string name, float margin, bool left)
    {
        var x = left ? margin : -margin;
        var anchor = new Vector2(left ? 0f : 1f, 1f);
        var rect = RectTransform.Create(name, parent).Place(anchor, new Vector2(x, -TopButtonTop), new Vector2(TopButtonSize, TopButtonSize), anchor);
        var image = UiKit.Circle(rect, ScreenPalette.NightHigh);
        image.OutlineColor = ScreenPalette.Text;
        var button = rect.Add<Button>();
        button.TargetGraphic = image;
        button.PressedTint = UiKit.PressedTint;
        rect.Add<HoverRing>();
        return button;
    }

    /// <summary>
    /// Draws a door outline with an arrow leaving it. The door covers x from -26 to 14 and the
    /// arrow 7 to 37, so the arrow crosses the door's right edge and begins just where the knob
    /// ends. The shapes ignore raycasts, leaving presses to the button below.
    /// </summary>
    private static void DoorIcon(RectTransform rect)
    {
        var door = RectTransform.Create("Door", rect).Place(UiKit.Centre, new Vector2(-6, 0), new Vector2(40, 56));
        var frame = UiKit.Fill(door, RgbaColor.Clear, 6);
        frame.OutlineColor = ScreenPalette.Text;
        frame.OutlineWidth = 6;
        frame.RaycastTarget = false;
        UiKit.Circle(RectTransform.Create("Knob", door).Place(UiKit.Centre, new Vector2(8, 0), new Vector2(10, 10)), ScreenPalette.Text).RaycastTarget = false;
        var arrow = RectTransform.Create("Arrow", rect).Place(UiKit.Centre, new Vector2(22, 0), new Vector2(30, 8));
        UiKit.Fill(arrow, ScreenPalette.Sunrise, 4).RaycastTarget = false;
    }

    /// <summary>
    /// Draws a gear from circles: eight teeth every 45 degrees at radius 26, for example tooth 0 at
    /// (26, 0) and tooth 2 at (0, 26). With a radius of 9 they reach out to 35, beyond the wheel's
    /// 25 and inside the button's 50.
    /// </summary>
    private static void GearIcon(RectTransform rect)
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4;
            var tooth = RectTransform.Create("Tooth", rect).Place(UiKit.Centre, new Vector2(26 * MathF.Cos(angle), 26 * MathF.Sin(angle)), new Vector2(18, 18));
            UiKit.Circle(tooth, ArtPalette.Steel).RaycastTarget = false;
        }
        UiKit.Circle(RectTransform.Create("Wheel", rect).Place(UiKit.Centre, Vector2.Zero, new Vector2(50, 50)), ArtPalette.Steel).RaycastTarget = false;
        // The hub has the button's own fill colour and is created after the wheel, so it reads as
        // a hole through the gear.
        UiKit.Circle(RectTransform.Create("Hub", rect).Place(UiKit.Centre, Vector2.Zero, new Vector2(20, 20)), ScreenPalette.NightHigh).RaycastTarget = false;
    }
}
