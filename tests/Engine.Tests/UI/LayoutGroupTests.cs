/*
 * Checks where the vertical, horizontal and grid layout groups put their children, and how a
 * content size fitter resizes the list it sits on. A test builds a panel in a UiFixture,
 * configures the group, adds children and forces a rebuild, because it reads the result without
 * stepping a frame. Placements come back as screen rectangles, whose y grows upwards, and are
 * turned into offsets from the panel's top-left corner through Left and Top. Those constants hold
 * only for a 400 × 300 panel centred on the canvas, so the tests with other panel sizes compare
 * sizes alone.
 */
using System.Numerics;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Layout;

namespace Dayfarer.Engine.Tests.UI;

public class LayoutGroupTests
{
    // A 400 × 300 panel centred on the screen: its top-left corner is (340, 1110) in screen points.
    private const float Left = 340;
    /// <summary>
    /// The canvas centre is (540, 960) and y grows upwards, so the top edge is 960 + 300 / 2;
    /// changing the panel size in a placement test means changing this and Left.
    /// </summary>
    private const float Top = 1110;

    /// <summary>
    /// Padding takes left, right, top, bottom: with (10, 20, 30, 0) the first child lands at x 10,
    /// y 30. Expanding without control keeps the sizes and widens the slots instead: 300 − (40 + 20
    /// + 50) leaves 190, so a slot gains 63.33 and its child sits in the middle, the first at 63.33
    /// / 2 = 31.67 and the second at 103.33 + 31.67 = 135.
    /// </summary>
    public static TheoryData<string, Action<VerticalLayoutGroup>, float[]> VerticalCases => new()
    {
        // Each expectation: x, y of the top-left corner (y down from the panel's top), width, height, per child.
        { "padding and spacing, sizes kept", g => { g.Padding = new Padding(10, 20, 30, 0); g.Spacing = 5; }, [10, 30, 100, 40, 10, 75, 60, 20, 10, 100, 80, 50] },
        { "centred horizontally", g => g.ChildAlignment = TextAnchor.UpperCenter, [150, 0, 100, 40, 170, 40, 60, 20, 160, 60, 80, 50] },
        { "bottom right", g => g.ChildAlignment = TextAnchor.LowerRight, [300, 190, 100, 40, 340, 230, 60, 20, 320, 250, 80, 50] },
        { "control width fills the row", g => { g.ChildControlWidth = true; g.ChildForceExpandWidth = true; g.Padding = Padding.All(10); }, [10, 10, 380, 40, 10, 50, 380, 20, 10, 70, 380, 50] },
        { "control height shares spare room", g => { g.ChildControlHeight = true; g.ChildForceExpandHeight = true; g.Spacing = 10; }, [0, 0, 100, 93.333336f, 0, 103.333336f, 60, 93.333336f, 0, 206.66667f, 80, 93.333336f] },
        { "expand without control spreads the slots", g => { g.ChildForceExpandHeight = true; g.ChildAlignment = TextAnchor.MiddleLeft; }, [0, 31.666666f, 100, 40, 0, 135, 60, 20, 0, 218.33334f, 80, 50] },
    };

    [Theory]
    [MemberData(nameof(VerticalCases))]
    public void Vertical_group_places_children(string why, Action<VerticalLayoutGroup> configure, float[] expected)
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("Panel", size: new Vector2(400, 300));
        var group = panel.Add<VerticalLayoutGroup>();
        configure(group);
        // The children have no layout element, so a group that doesn't control an axis must keep
        // these sizes on it. ToArray matters: Select is lazy, and without it the children would
        // not exist yet when the layout is rebuilt.
        var children = new[] { new Vector2(100, 40), new Vector2(60, 20), new Vector2(80, 50) }
            .Select((s, i) => ui.Rect($"C{i}", panel, size: s)).ToArray();

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        AssertPlaced(why, children, expected);
    }

    [Fact]
    public void Horizontal_group_uses_preferred_sizes_and_flexible_weights()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("Panel", size: new Vector2(400, 300));
        var group = panel.Add<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.Padding = new Padding(10, 10, 10, 10);
        group.Spacing = 20;
        var fixedOne = ui.Rect("Fixed", panel).Add<LayoutElement>();
        fixedOne.PreferredWidth = 100;
        fixedOne.PreferredHeight = 50;
        var grows = ui.Rect("Grows", panel).Add<LayoutElement>();
        grows.PreferredWidth = 40;
        grows.FlexibleWidth = 1;
        grows.FlexibleHeight = 1;
        var growsMore = ui.Rect("GrowsMore", panel).Add<LayoutElement>();
        // With neither a preferred nor a flexible height this child is expected to be 0 high,
        // while Fixed keeps its preferred 50 and Grows fills the inner height of 300 − 20 = 280.
        growsMore.PreferredWidth = 0;
        growsMore.FlexibleWidth = 2;

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        // Inner width 380 − 40 spacing = 340; preferred 140, so 200 spare: +66.7 and +133.3.
        AssertPlaced("flexible", [fixedOne.GetComponent<RectTransform>()!, grows.GetComponent<RectTransform>()!, growsMore.GetComponent<RectTransform>()!],
            [10, 10, 100, 50, 130, 10, 106.66667f, 280, 256.66666f, 10, 133.33333f, 0]);
    }

    /// <summary>
    /// The minimum widths add up to 100 and the preferred ones to 300, so a 200 wide panel lies
    /// halfway between them. Each child gets the same share of its own range: 50 + 0.5 × (150 − 50)
    /// = 100.
    /// </summary>
    [Fact]
    public void Horizontal_group_squeezes_towards_minimum_when_short_of_room()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("Panel", size: new Vector2(200, 100));
        var group = panel.Add<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        var a = ui.Rect("A", panel).Add<LayoutElement>();
        a.MinWidth = 50;
        a.PreferredWidth = 150;
        var b = ui.Rect("B", panel).Add<LayoutElement>();
        b.MinWidth = 50;
        b.PreferredWidth = 150;

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        Assert.Equal(100, a.GetComponent<RectTransform>()!.Size.X, 3);
        Assert.Equal(100, b.GetComponent<RectTransform>()!.Size.X, 3);
    }

    /// <summary>
    /// Expectations are x, y pairs only, since the size must be 100 × 100 throughout. In the
    /// flexible case the inner width is 400 − 40 = 360: three cells take 320 and a fourth would
    /// need 430, so the fourth cell wraps. In the centred case the lone third cell starts at the
    /// block's left edge, x 100, and is not centred by itself. Two fixed rows for four cells give
    /// two columns, and cells still run across before they go down.
    /// </summary>
    public static TheoryData<string, Action<GridLayoutGroup>, int, float[]> GridCases => new()
    {
        { "flexible: three 100-wide cells fit 340 with 10 spacing", g => { g.Spacing = new Vector2(10, 10); g.Padding = Padding.All(20); }, 5, [20, 20, 130, 20, 240, 20, 20, 130, 130, 130] },
        { "two fixed columns, centred", g => { g.Constraint = GridConstraint.FixedColumnCount; g.ConstraintCount = 2; g.ChildAlignment = TextAnchor.UpperCenter; }, 3, [100, 0, 200, 0, 100, 100] },
        { "fixed rows fill columns first by row count", g => { g.Constraint = GridConstraint.FixedRowCount; g.ConstraintCount = 2; }, 4, [0, 0, 100, 0, 0, 100, 100, 100] },
    };

    [Theory]
    [MemberData(nameof(GridCases))]
    public void Grid_wraps_cells_into_rows(string why, Action<GridLayoutGroup> configure, int count, float[] topLefts)
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("Grid", size: new Vector2(400, 300));
        var grid = panel.Add<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        configure(grid);
        // The 5 × 5 size is deliberately unlike CellSize, so the check fails if the grid leaves a
        // child's own size alone.
        var cells = Enumerable.Range(0, count).Select(i => ui.Rect($"Cell{i}", panel, size: new Vector2(5, 5))).ToArray();

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        for (var i = 0; i < count; i++)
        {
            var r = UiFixture.ScreenRect(cells[i]);
            // YMax is the upper edge because screen y grows upwards; subtracting it from Top gives
            // the distance down from the panel's top.
            Assert.True(Near(r.XMin - Left, topLefts[i * 2]) && Near(Top - r.YMax, topLefts[(i * 2) + 1]) && Near(r.Width, 100) && Near(r.Height, 100),
                $"{why}: cell {i} at {r.XMin - Left}, {Top - r.YMax} size {r.Width} × {r.Height}");
        }
    }

    /// <summary>
    /// The width flows down and the height flows back up: the group sets the texts to 300 wide, the
    /// texts wrap and report their heights, and the fitter sets the list to their sum plus padding
    /// and spacing.
    /// </summary>
    [Fact]
    public void Content_size_fitter_grows_a_list_of_wrapped_texts_and_inactive_children_take_no_room()
    {
        using var ui = new UiFixture();
        var list = ui.Rect("List", size: new Vector2(300, 10));
        // With the pivot on the top edge, a change of height moves the bottom edge and leaves the
        // top where it is.
        list.Pivot = new Vector2(0.5f, 1);
        var group = list.Add<VerticalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = true;
        group.Spacing = 10;
        group.Padding = new Padding(0, 0, 5, 5);
        list.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Fixed-width metrics: 20 px per character at size 40, so 15 characters fit a line of 300.
        var first = ui.Add<UIText>("Line1", list);
        first.Text = "one two three four five";
        first.LineSpacing = 1;
        var second = ui.Add<UIText>("Line2", list);
        second.Text = "short";
        second.LineSpacing = 1;
        var hidden = ui.Add<UIText>("Hidden", list);
        hidden.Text = "not shown";
        // If the hidden text still counted, it would add its own height and another 10 of spacing
        // to the list.
        hidden.GameObject.SetActive(false);

        LayoutRebuilder.ForceRebuildLayoutImmediate(list);

        // "one two three" is 13 characters and adding " four" makes 18, over the limit of 15, so
        // the text takes two lines of 40. True with a message is used in place of Equal so that a
        // failure shows the sizes and the line count together.
        Assert.True(first.Rect.Size.Y == 80, $"{first.Rect.Size} {second.Rect.Size} {list.Size} lines {first.Layout.LineCount}");
        Assert.Equal(40, second.Rect.Size.Y, 3);
        Assert.True(list.Size.Y == 5 + 80 + 10 + 40 + 5, $"{list.Size}");
        // "short" needs only 5 × 20 = 100, so a width of 300 shows that the group stretched it.
        Assert.True(second.Rect.Size.X == 300, $"{second.Rect.Size}");
    }

    /// <summary>
    /// Expects four numbers per child in the order of the children array, so child i starts at
    /// index i × 4; a shorter array fails with an index error.
    /// </summary>
    private static void AssertPlaced(string why, RectTransform[] children, float[] expected)
    {
        for (var i = 0; i < children.Length; i++)
        {
            var r = UiFixture.ScreenRect(children[i]);
            var actual = new[] { r.XMin - Left, Top - r.YMax, r.Width, r.Height };
            for (var k = 0; k < 4; k++)
            {
                Assert.True(Near(actual[k], expected[(i * 4) + k]), $"{why}: child {i} is {string.Join(", ", actual)}");
            }
        }
    }

    /// <summary>
    /// The tolerance absorbs float rounding in thirds such as 93.333336; it is absolute, in screen
    /// points.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;
}
