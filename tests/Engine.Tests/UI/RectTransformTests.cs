/*
 * Checks how anchors, pivot, size delta and anchored position turn into a screen rectangle, and
 * how scale and rotation carry points between screen and local space. Rectangles are built under
 * the centre of the fixture's canvas, (540, 960), with y growing upwards, and UiRect starts at the
 * lower-left corner.
 */
using System.Numerics;
using Dayfarer.Engine.UI;

namespace Dayfarer.Engine.Tests.UI;

public class RectTransformTests
{
    // Parent: 400 × 200 centred at (540, 960) on the screen, so its corners are (340, 860)–(740, 1060);
    // then it grows to 600 × 300: corners (240, 810)–(840, 1110).
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, UiRect, UiRect> Cases => new()
    {
        { "centred point anchor", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(490, 935, 100, 50), new(490, 935, 100, 50) },
        { "top-left corner, pivot top-left", new(0, 1), new(0, 1), new(0, 1), new(10, -20), new(100, 50), new(350, 990, 100, 50), new(250, 1040, 100, 50) },
        { "bottom-right, pivot centre", new(1, 0), new(1, 0), new(0.5f, 0.5f), new(-60, 40), new(100, 50), new(630, 875, 100, 50), new(730, 825, 100, 50) },
        { "stretch all, inset 10", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new(350, 870, 380, 180), new(250, 820, 580, 280) },
        { "stretch across the top, 40 high", new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 40), new(340, 1020, 400, 40), new(240, 1070, 600, 40) },
        { "left half", Vector2.Zero, new(0.5f, 1), new(0, 0), Vector2.Zero, Vector2.Zero, new(340, 860, 200, 200), new(240, 810, 300, 300) },
    };

    /// <summary>
    /// The position runs from the anchor point to the pivot. For "bottom-right, pivot centre" the
    /// anchor is (740, 860), the pivot lands at (680, 900), and taking off half of 100 × 50 gives
    /// (630, 875). Where the anchors are apart, sizeDelta is added to the span between them: 400 −
    /// 20 = 380 for the inset case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_and_pivot_place_the_child_and_follow_the_parent_resize(
        string why, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, UiRect before, UiRect after)
    {
        using var ui = new UiFixture();
        var parent = ui.Rect("Parent", size: new Vector2(400, 200));
        var child = ui.Rect("Child", parent);
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = position;

        Assert.True(before == UiFixture.ScreenRect(child), $"{why}: {UiFixture.ScreenRect(child)}");
        parent.SizeDelta = new Vector2(600, 300);
        Assert.True(after == UiFixture.ScreenRect(child), $"{why} after resize: {UiFixture.ScreenRect(child)}");
        // The resize must move the child on screen only; its position relative to the anchor stays
        // as set.
        Assert.Equal(position, child.AnchoredPosition);
    }

    [Fact]
    public void A_local_move_reads_back_as_anchored_position_and_survives_a_parent_resize()
    {
        using var ui = new UiFixture();
        var parent = ui.Rect("Parent", size: new Vector2(400, 200));
        var child = ui.Rect("Child", parent, size: new Vector2(20, 20));
        // Both anchors sit on the parent's bottom-left corner, so the child follows that corner
        // when the parent grows.
        child.AnchorMin = child.AnchorMax = new Vector2(0, 0);

        child.Transform.LocalPosition += new Vector3(5, 7, 0);

        Assert.Equal(new Vector2(5, 7), child.AnchoredPosition);
        parent.SizeDelta = new Vector2(800, 400);
        ui.Layout();
        // The 800 × 400 parent has its corner at (140, 760). The move of (5, 7) is added to it,
        // and 10 is half the child's size, taken off because the pivot is in the centre.
        Assert.Equal(new UiRect(140 + 5 - 10, 760 + 7 - 10, 20, 20), UiFixture.ScreenRect(child));
    }

    [Fact]
    public void Scale_and_rotation_move_the_world_corners_and_screen_points_map_back_to_local()
    {
        using var ui = new UiFixture();
        var rect = ui.Rect("Box", size: new Vector2(100, 50));
        rect.Transform.LocalScale = new Vector3(2, 2, 1);
        rect.Transform.LocalRotation = 90;

        var corners = rect.GetWorldCorners();
        // Bottom-left (-50, -25) scaled ×2 and turned a quarter counter-clockwise lands at (+50, -100).
        Assert.Equal(590, corners[0].X, 3);
        Assert.Equal(860, corners[0].Y, 3);
        // The way back undoes the turn and then the scale: the offset (−40, 20) turns a quarter
        // clockwise to (20, 40) and halves to (10, 20).
        var local = RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(540 - 40, 960 + 20), null);
        Assert.NotNull(local);
        Assert.Equal(10, local.Value.X, 3);
        Assert.Equal(20, local.Value.Y, 3);
        // The offset (40, 90) maps to local (45, −20), inside the half size of 50 × 25. The next
        // one, (90, 40), maps to (20, −45) and falls outside in y, though it would be inside if
        // the rotation were ignored.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(540 + 40, 960 + 90), null));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(540 + 90, 960 + 40), null));
    }

    [Theory]
    [InlineData(0, 0, 10, 10, 10, 0, 10, 10, false)] // touching edges only
    [InlineData(0, 0, 10, 10, 9, 9, 10, 10, true)]
    [InlineData(0, 0, 10, 10, 20, 20, 1, 1, false)]
    [InlineData(0, 0, 10, 10, 2, 2, 2, 2, true)] // inside
    public void Rectangles_overlap_strictly(float ax, float ay, float aw, float ah, float bx, float by, float bw, float bh, bool expected)
    {
        Assert.Equal(expected, new UiRect(ax, ay, aw, ah).Overlaps(new UiRect(bx, by, bw, bh)));
        // The swapped call checks that the answer does not depend on which rectangle asks.
        Assert.Equal(expected, new UiRect(bx, by, bw, bh).Overlaps(new UiRect(ax, ay, aw, ah)));
    }
}
