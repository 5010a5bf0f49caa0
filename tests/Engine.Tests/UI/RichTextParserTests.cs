/*
 * Checks how colour tags split a text into runs, how HTML colours are read, and how upper-casing
 * treats tags. The splitting tests parse a string and flatten the runs with Describe, so that text
 * and colour compare as one string. The shared rule is that a tag which can't be read is never
 * dropped: it stays visible as text.
 */
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI.Typography;

namespace Dayfarer.Engine.Tests.UI;

public class RichTextParserTests
{
    // Each run as "text|#RRGGBB" (or "text|" for the text's own colour).
    [Theory]
    [InlineData("plain", "plain|")]
    [InlineData("a <color=#FF0000>red</color> b", "a |", "red|#FF0000", " b|")]
    [InlineData("<color=yellow>DEATH</color>", "DEATH|#FFFF00")]
    [InlineData("<COLOR=Green>ok</color>", "ok|#008000")]
    [InlineData("<color=#0F0>short</color>", "short|#00FF00")]
    [InlineData("<color=red>x<color=#0000FF>y</color>z</color>", "x|#FF0000", "y|#0000FF", "z|#FF0000")]
    [InlineData("<color=purple>open to the end", "open to the end|#800080")]
    [InlineData("two\nlines <color=white>w</color>", "two\nlines |", "w|#FFFFFF")]
    public void Colour_tags_split_the_text_into_runs(string input, params string[] expected) =>
        Assert.Equal(expected, Describe(RichTextParser.Parse(input)));

    [Theory]
    [InlineData("<color=nope>x</color>")]
    [InlineData("<color=#GGHHII>x</color>")]
    [InlineData("<color=#12345>x")]
    [InlineData("stray </color> close")]
    [InlineData("<colour=red>x")]
    [InlineData("<color=red")]
    [InlineData("a < b > c")]
    public void Malformed_tags_stay_in_the_text_as_written(string input)
    {
        var runs = RichTextParser.Parse(input);
        // One run means that the bad tag did not even split the text around it.
        Assert.Single(runs);
        Assert.Null(runs[0].Color);
        Assert.Equal(input, runs[0].Text);
    }

    [Fact]
    public void A_bad_tag_inside_a_good_one_is_text_of_that_colour()
    {
        // The unreadable opening tag opens nothing, so the single closing tag ends the red and "c"
        // falls back to the text's own colour.
        var runs = Describe(RichTextParser.Parse("<color=red>a<color=bad>b</color>c"));
        Assert.Equal(["a<color=bad>b|#FF0000", "c|"], runs);
    }

    [Theory]
    [InlineData("#FFF", "#FFFFFF", 1f)]
    [InlineData("#0000FF80", "#0000FF", 0.502f)]
    [InlineData("#12345678", "#123456", 0.471f)]
    [InlineData("orange", "#FFA500", 1f)]
    public void Html_colours_parse_short_long_and_named_forms(string text, string rgb, float alpha)
    {
        // ToHex leaves the alpha out, so it is checked apart: 80 in hex is 128, and 128 / 255 =
        // 0.502.
        Assert.True(HtmlColor.TryParse(text, out var c));
        Assert.Equal(rgb, c.ToHex());
        Assert.Equal(alpha, c.A, 2);
    }

    [Fact]
    public void Unparsable_colour_is_opaque_black() => Assert.Equal(new RgbaColor(0, 0, 0, 1), HtmlColor.ParseOrBlack("#XYZ"));

    [Fact]
    public void Upper_casing_keeps_tags_readable() =>
        Assert.Equal("<color=yellow>DEATH</color> OF ÉMILE", TextCasing.ToUpperKeepingTags("<color=yellow>death</color> of émile"));

    /// <summary>
    /// A run without a colour has null, which prints as nothing after the bar.
    /// </summary>
    private static string[] Describe(List<TextRun> runs) => runs.Select(r => $"{r.Text}|{r.Color?.ToHex()}").ToArray();
}
