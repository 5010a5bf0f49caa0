/*
 * Compares layout that redoes only what changed with a forced full pass over the same canvas. The
 * Screen class builds a tree of nested groups, fitters and stretched children; a test settles it,
 * applies a change, settles again and compares text snapshots of its rectangles. Two helpers count
 * work instead of checking places: CountingMetrics records measured strings and ProbeSource counts
 * layout queries. Screens must settle before a snapshot or a counter reset, because some sizes
 * arrive a frame late.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Engine.UI.Layout;

namespace Dayfarer.Engine.Tests.UI;

/// <summary>
/// A pass that lays out only what changed must leave every rectangle where a pass over everything
/// would: after each change and a few frames, a forced full pass moves nothing.
/// </summary>
public class IncrementalLayoutTests
{
    /// <summary>
    /// Holds a name for the failure message, the change, and whether the rectangles should end up
    /// different. False marks two cases that must leave the picture alone: a fitter turned off
    /// keeps the size it last set, and a grouped child moved by hand is put back by its group.
    /// </summary>
    public static TheoryData<string, Action<Screen>, bool> Changes => new()
    {
        { "a title that now wraps", s => s.Title.Text = "a much longer title that wraps onto more lines", true },
        { "a card's text", s => s.Cards[1].Text = "a wider card", true },
        { "a text's font size", s => s.Cards[0].FontSize = 60, true },
        { "a preferred width", s => s.Cards[0].GetComponent<LayoutElement>()!.PreferredWidth = 250, true },
        { "a size set by hand outside any group", s => s.Panel.SizeDelta = new Vector2(240, 100), true },
        { "a size set by hand inside a group", s => s.Footer.SizeDelta = new Vector2(300, 90), true },
        { "a card hidden", s => s.Cards[2].GameObject.SetActive(false), true },
        { "a card added", s => s.AddCard("new card"), true },
        { "a card moved to another group", s => s.Cards[0].Transform.SetParent(s.Panel.Transform, false), true },
        { "siblings reordered", s => s.Footer.Transform.SetAsFirstSibling(), true },
        { "a group's spacing", s => s.Panel.GetComponent<VerticalLayoutGroup>()!.Spacing = 30, true },
        { "a fitter turned off", s => s.Side.GetComponent<ContentSizeFitter>()!.Enabled = false, false },
        { "a text left out of the layout", s => s.Cards[1].GameObject.AddComponent<LayoutElement>().IgnoreLayout = true, true },
        { "a text changed while its canvas is off", s => s.ChangeWhileCanvasOff(), true },
        { "a group's child moved by its transform", s => s.Cards[0].Transform.LocalPosition += new Vector3(25, 40, 0), false },
        { "a child of a fitted text resized with it", s => s.SideText.Text = "a longer side note", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void After_a_change_the_rectangles_match_a_full_layout(string why, Action<Screen> change, bool moves)
    {
        // A fresh screen for each case, so changes cannot add up.
        using var ui = new UiFixture();
        var screen = new Screen(ui);
        screen.Settle();
        var before = screen.Snapshot();

        change(screen);
        screen.Settle();
        var incremental = screen.Snapshot();
        // Forces the full pass. If it moves any rectangle, the incremental passes before it missed
        // something.
        CanvasUpdater.Update(ui.Canvas);

        Assert.True(incremental == screen.Snapshot(), why);
        // Guards against an empty success: without it, a change that never reached the layout
        // would also match the full pass.
        Assert.True(moves == (incremental != before), $"{why}: expected {(moves ? "a change" : "no change")}");
    }

    [Fact]
    public void A_steady_screen_is_not_laid_out_and_a_changed_text_measures_only_itself()
    {
        using var ui = new UiFixture();
        var metrics = new CountingMetrics();
        // Set before the screen is built, so that its texts are measured through the counter from
        // the start.
        ui.Context.Service<UiSettings>().FontMetrics = metrics;
        var screen = new Screen(ui);
        var probe = RectTransform.Create("Probe", screen.Side).Add<ProbeSource>();
        screen.Settle();
        // The first layout measures everything, so the counts start only once the screen is at
        // rest.
        metrics.Measured.Clear();
        probe.Asked = 0;

        screen.Settle();
        Assert.Empty(metrics.Measured);
        Assert.Equal(0, probe.Asked);

        screen.Cards[1].Text = "wider card";
        screen.Settle();
        Assert.NotEmpty(metrics.Measured);
        // The measured string is the part looked for and "wider card" the text searched, so single
        // words such as "wider" pass too, while any other card's text or the title fails.
        Assert.All(metrics.Measured, m => Assert.Contains(m, "wider card"));
        // The probe hangs under Side, next to the panel that changed, so a query here would mean
        // the layout spread to an unrelated branch.
        Assert.Equal(0, probe.Asked);
    }

    // Turning rich text off after a first layout used to keep the coloured runs of the first parse.
    [Fact]
    public void Turning_rich_text_off_shows_the_tags_as_written()
    {
        using var ui = new UiFixture();
        var text = ui.Add<UIText>("Text", size: new Vector2(800, 100));
        text.Text = "<color=red>hot</color>";
        // This read makes the first parse happen. Without it the second check would pass even if
        // switching RichText left an existing layout untouched.
        Assert.Equal(["hot"], text.Layout.Runs.Select(r => r.Text));
        text.RichText = false;
        Assert.Equal(["<color=red>hot</color>"], text.Layout.Runs.Select(r => r.Text));
    }

    /// <summary>
    /// A panel sized to its content (a fitted title, a row of three texts, a footer with a stretched badge and footnote)
    /// and beside it a text sized by a fitter with a stretched child.
    /// </summary>
    public sealed class Screen
    {
        private readonly UiFixture _ui;

        /// <summary>
        /// The order of construction matters: Row has to exist before AddCard is called, and the
        /// cards before the first one gets its LayoutElement.
        /// </summary>
        internal Screen(UiFixture ui)
        {
            _ui = ui;
            Panel = ui.Rect("Panel", position: new Vector2(-150, 0), size: new Vector2(500, 100));
            var column = Panel.Add<VerticalLayoutGroup>();
            // The column sets widths only, so heights come from the children themselves, and a
            // change in any of them shifts the siblings below and the fitted panel.
            column.ChildControlWidth = true;
            column.Padding = Padding.All(10);
            column.Spacing = 8;
            Panel.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            Title = RectTransform.Create("Title", Panel).Add<UIText>();
            Title.Text = "Title";
            Title.Rect.SizeDelta = new Vector2(0, 50);
            // The column keeps its children's heights, so it reads the title's height before the
            // title's own fitter sets it: a pass every frame settles a frame later.
            Title.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            Row = RectTransform.Create("Row", Panel);
            var line = Row.Add<HorizontalLayoutGroup>();
            line.ChildControlWidth = line.ChildControlHeight = true;
            line.Spacing = 6;
            Row.Add<LayoutElement>().PreferredHeight = 80;
            for (var i = 0; i < 3; i++) AddCard($"card {i}");
            // Present from the start without settings, because the preferred width case looks it
            // up and sets a value on it.
            Cards[0].GameObject.AddComponent<LayoutElement>();
            Footer = ui.Rect("Footer", Panel, size: new Vector2(200, 40));
            // Stretched inside the footer, so it has to follow when the footer is resized by hand,
            // although no group lays it out.
            var badge = RectTransform.Create("Badge", Footer).Stretch(4, 4, 4, 4);
            badge.Add<Image>();
            // Stretched across the footer and as tall as its wrapped lines: a wider footer, fewer lines.
            var footnote = RectTransform.Create("Footnote", Footer);
            // Both anchors lie on the footer's top edge, from its left to its right end, so with a
            // zero SizeDelta the width is exactly the footer's and the fitter alone decides the
            // height.
            footnote.AnchorMin = new Vector2(0, 1);
            footnote.AnchorMax = Vector2.One;
            footnote.SizeDelta = Vector2.Zero;
            var note = footnote.Add<UIText>();
            note.FontSize = 20;
            note.Text = "a footnote long enough to wrap onto a few lines";
            footnote.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            Side = ui.Rect("Side", position: new Vector2(300, 0), size: new Vector2(100, 100));
            Side.Add<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
            // Text and fitter share one object: a longer note widens Side itself, and the
            // stretched Underline must then widen with it.
            SideText = Side.Add<UIText>();
            SideText.Text = "note";
            RectTransform.Create("Underline", Side).Stretch(0, 0, 0, 90).Add<Image>();
        }

        public RectTransform Panel { get; }
        public UIText Title { get; }
        public RectTransform Row { get; }
        public List<UIText> Cards { get; } = [];
        public RectTransform Footer { get; }
        public RectTransform Side { get; }
        public UIText SideText { get; }

        /// <summary>
        /// Names the card after the count before it is added, so the three built first are Card 0
        /// to Card 2 and one added by a test is Card 3.
        /// </summary>
        public void AddCard(string text)
        {
            var card = RectTransform.Create($"Card {Cards.Count}", Row).Add<UIText>();
            card.Text = text;
            card.FontSize = 30;
            Cards.Add(card);
        }

        /// <summary>
        /// Settles once with the canvas off before the text changes, so the change falls wholly
        /// into the time when the canvas is disabled. The caller has to settle again afterwards;
        /// that pass must pick up the missed change.
        /// </summary>
        public void ChangeWhileCanvasOff()
        {
            _ui.Canvas.Enabled = false;
            Settle();
            Cards[0].Text = "changed while off";
            Settle();
            _ui.Canvas.Enabled = true;
        }

        /// <summary>A few frames of layout, as the frame loop and the renderer run it.</summary>
        public void Settle()
        {
            // One frame would not do: the column reads the title's old height before the title's
            // fitter replaces it, so the final places come a frame later.
            for (var i = 0; i < 3; i++) _ui.Layout();
        }

        /// <summary>
        /// Writes one line per active rectangle in hierarchy order, so two snapshots differ when a
        /// rectangle moves, is resized, hidden, added or reordered.
        /// </summary>
        public string Snapshot()
        {
            var lines = new List<string>();
            Describe(_ui.Canvas.Rect, lines);
            return string.Join("\n", lines);
        }

        private static void Describe(RectTransform rect, List<string> lines)
        {
            // An inactive object drops out with its whole subtree, which is how hiding a card
            // shows up in the snapshot.
            if (!rect.GameObject.ActiveInHierarchy) return;
            var corners = rect.GetWorldCorners();
            // Corners 0 and 2 are opposite each other, so together they pin down both place and
            // size of an unturned rectangle.
            lines.Add($"{rect.GameObject.Name} {corners[0]} {corners[2]}");
            foreach (var child in rect.Transform.Children)
            {
                // A child without a RectTransform is passed over along with whatever lies below
                // it.
                if (child.GameObject.GetComponent<RectTransform>() is { } r) Describe(r, lines);
            }
        }
    }

    private sealed class CountingMetrics : IFontMetrics
    {
        private readonly FixedWidthFontMetrics _inner = new();

        public List<string> Measured { get; } = [];

        public Vector2 MeasureText(string text, float size)
        {
            // Notes the string and then delegates, so counting leaves the measured sizes as the
            // fixed width metrics give them.
            Measured.Add(text);
            return _inner.MeasureText(text, size);
        }
    }

    private sealed class ProbeSource : Component, ILayoutSource
    {
        public int Asked { get; set; }

        public LayoutInputs GetLayoutInputs(int axis)
        {
            // Counts queries for either axis. The answer is constant, so the probe itself never
            // gives the layout a reason to run again.
            Asked++;
            return new LayoutInputs(0, 10, 0);
        }
    }
}
