/*
 * Checks line breaking, alignment, overflow and font fitting in TextLayoutEngine, and the sizes
 * that UIText reports to layout groups. Most tests parse a string, lay it out in a given box with
 * Settings and compare the runs. FixedWidthFontMetrics makes characters half the font size wide,
 * so expected positions can be worked out by hand.
 */
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Typography;

namespace Dayfarer.Engine.Tests.UI;

public class TextLayoutTests
{
    private static readonly FixedWidthFontMetrics Metrics = new();

    /// <summary>
    /// The last two numbers are the smallest and largest size that best fit may choose; they play
    /// no part until a test turns BestFit on.
    /// </summary>
    private static TextSettings Settings(TextAnchor anchor = TextAnchor.UpperLeft, bool wrap = true, float size = 20, VerticalOverflow overflow = VerticalOverflow.Overflow) =>
        new(size, anchor, wrap, overflow, 1f, true, false, 10, 40);

    // Size 20: every character 10 wide. Box 100 wide: 10 characters a line.
    [Theory]
    [InlineData("hello world again", true, new[] { "hello", "world", "again" })]
    [InlineData("hello world again", false, new[] { "hello world again" })]
    [InlineData("one two\nthree", true, new[] { "one two", "three" })]
    [InlineData("abcdefghijklmno", true, new[] { "abcdefghijklmno" })]
    [InlineData("", true, new string[0])]
    public void Wrapping_breaks_at_spaces_and_line_feeds(string text, bool wrap, string[] lines)
    {
        var layout = TextLayoutEngine.Layout(RichTextParser.Parse(text), Settings(wrap: wrap), new Vector2(100, 200), Metrics);
        // Runs that share a Y form one line, and the space at a break is not part of it. "hello
        // world" would be 110 wide, so it breaks, while a single word of 150 has no space to break
        // at and stays whole. Empty text gives no runs at all.
        var shown = layout.Runs.GroupBy(r => r.Y).Select(g => string.Concat(g.Select(r => r.Text))).ToArray();
        Assert.Equal(lines, shown);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.UpperCenter, 35, 0)]
    [InlineData(TextAnchor.MiddleRight, 70, 40)]
    [InlineData(TextAnchor.LowerCenter, 35, 80)]
    [InlineData(TextAnchor.LowerLeft, 0, 80)]
    public void Nine_way_alignment_places_the_block(TextAnchor anchor, float x, float y)
    {
        // "abc" is 30 × 20 in a 100 × 100 box, which leaves 70 across and 80 down: centring takes
        // half of that, 35 or 40, and right or bottom takes it all.
        var layout = TextLayoutEngine.Layout(RichTextParser.Parse("abc"), Settings(anchor), new Vector2(100, 100), Metrics);
        Assert.Equal(x, layout.Runs[0].X, 3);
        Assert.Equal(y, layout.Runs[0].Y, 3);
    }

    [Fact]
    public void Coloured_runs_keep_their_colours_across_a_wrap()
    {
        var layout = TextLayoutEngine.Layout(RichTextParser.Parse("deal <color=red>twelve damage</color> now"), Settings(), new Vector2(100, 200), Metrics);
        var described = layout.Runs.Select(r => $"{r.Y}:{r.Text.TrimEnd()}:{r.Color?.ToHex()}").ToArray();
        // The red run is cut in two by the wrap and both pieces stay red. "damage now" is exactly
        // 100 wide and still fits, so the limit is inclusive.
        Assert.Equal(["0:deal:", "20:twelve:#FF0000", "40:damage:#FF0000", "40: now:"], described);
    }

    [Fact]
    public void Truncate_drops_lines_that_do_not_fit_and_overflow_keeps_them()
    {
        var runs = RichTextParser.Parse("a\nb\nc\nd");
        // Lines are 20 high, so two take 40 of the 45 and a third would need 60.
        Assert.Equal(2, TextLayoutEngine.Layout(runs, Settings(overflow: VerticalOverflow.Truncate), new Vector2(100, 45), Metrics).LineCount);
        Assert.Equal(4, TextLayoutEngine.Layout(runs, Settings(), new Vector2(100, 45), Metrics).LineCount);
    }

    [Theory]
    [InlineData("short", 40)] // 5 × 20 = 100 wide at 40: fits at the max
    [InlineData("a longer label", 14)] // 14 characters: 100 / (14 × 0.5) = 14.28 → 14
    [InlineData("far too long a label for this box", 10)] // stops at the min
    public void Best_fit_picks_the_largest_whole_size_that_fits(string text, float size)
    {
        // Wrapping is off, so the text can't escape the width by taking more lines. At the minimum
        // size the longest label still needs 33 × 5 = 165, and the size stays at 10 even so.
        var settings = Settings(wrap: false) with { BestFit = true };
        var layout = TextLayoutEngine.Layout(RichTextParser.Parse(text), settings, new Vector2(100, 40), Metrics);
        Assert.Equal(size, layout.FontSize);
    }

    [Fact]
    public void A_text_component_reports_natural_width_and_wrapped_height_to_layouts()
    {
        using var ui = new UiFixture();
        var text = ui.Add<UIText>("Label", size: new Vector2(100, 10));
        text.FontSize = 20;
        text.LineSpacing = 1.5f;
        text.Text = "hello world again";

        // Axis 0 is the width on one line, 17 × 10, whatever the rectangle's width. Axis 1 is the
        // height after wrapping to the current 100: three lines, of which the first takes 20 and
        // the later ones 20 × 1.5.
        Assert.Equal(170, text.GetLayoutInputs(0).Preferred, 3);
        Assert.Equal(20 + 30 + 30, text.GetLayoutInputs(1).Preferred, 3);
    }
}
