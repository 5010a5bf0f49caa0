/*
 * Tests the core helpers for text, colour, lists, geometry and time, along with the id generator,
 * the two-lane queue, the prefixed log, the scale jump and the deferred layout rebuild. Pure
 * helpers are called directly and compared with fixed values. Helpers that need randomness,
 * logging or frames run inside a TestGame, which the test creates first and disposes at its end.
 * ScriptedRandom replays listed numbers and records the requested ranges, so a test can check both
 * the outcome and the draws. Time passes only through Host.Step and Host.RunFor, so animation and
 * layout results depend on the frames a test asks for.
 */
using System.Globalization;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Layout;
using Dayfarer.Game.Core;
using Dayfarer.Game.Core.Collections;
using Dayfarer.Game.Core.Identity;
using Dayfarer.Game.Core.Logging;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Core;

public class GenericMethodsTests
{
    /// <summary>
    /// Declared out of numeric order, so a minimum taken from the first declared member would give
    /// TWO instead of ONE.
    /// </summary>
    public enum Speed
    {
        TWO = 2,
        ONE = 1,
        THREE = 3,
    }

    /// <summary>
    /// The text shows the leading units for the size of the span. Below an hour it is
    /// minutes:seconds, from 3600 hours:minutes (plus seconds in the long format), from 86400
    /// days:hours in both formats, and from 31 days months/days with 30-day months. So 90000 s is
    /// 25 h, or one day and one hour, "01:01", and 2678400 s is 31 days, "01/01". A negative span
    /// collapses to "00".
    /// </summary>
    [Theory]
    [InlineData(-0.5f, false, "00")]
    [InlineData(0f, false, "00:00")]
    [InlineData(59.9f, false, "00:59")]
    [InlineData(3599f, false, "59:59")]
    [InlineData(3600f, false, "01:00")]
    [InlineData(3725f, false, "01:02")]
    [InlineData(3725f, true, "01:02:05")]
    [InlineData(86399f, true, "23:59:59")]
    [InlineData(86400f, true, "01:00")]
    [InlineData(90000f, false, "01:01")]
    [InlineData(2678400f, false, "01/01")]
    [InlineData(2592000f * 14, true, "14/00")]
    public void Countdown_texts(float seconds, bool longFormat, string expected)
    {
        Assert.Equal(expected, GenericMethods.ToTimeFormat(seconds, longFormat));
        if (longFormat)
        {
            // The long variant and its double overload must agree with the flag version, so a
            // change to one formatting path has to be made in the others.
            Assert.Equal(expected, GenericMethods.ToTimeFormatLong(seconds));
            Assert.Equal(expected, GenericMethods.ToTimeFormatLong((double)seconds));
        }
        else
        {
            Assert.Equal(expected, GenericMethods.ToTimeFormat((double)seconds));
        }
    }

    [Fact]
    public void Turkish_casing_of_i_comes_out_plain()
    {
        var turkish = new CultureInfo("tr-TR");
        var label = "item bin".ToUpper(turkish);
        var id = "ITEM_ID".ToLower(turkish);

        // Confirms that the culture really produced the dotted capital; without it the next check
        // could pass on text that needed no conversion.
        Assert.Contains('\u0130', label);
        Assert.Equal("ITEM BIN", GenericMethods.CheckSpecialCharacters(label));
        Assert.Equal("item_id", GenericMethods.CheckSpecialCharacters(id));
        // Other Turkish letters must pass through unchanged, since only the two forms of i are
        // replaced.
        Assert.Equal("ÇĞÖŞÜ ok", GenericMethods.CheckSpecialCharacters("ÇĞÖŞÜ ok"));
        Assert.Equal("I", GenericMethods.CheckSpecialCharacters('\u0130'));
    }

    /// <summary>
    /// Short forms double each digit, so the 8 in #F008 becomes 0x88, an alpha of 136/255. A wrong
    /// digit count, a non-hex digit, an unknown name and empty text all end as opaque black rather
    /// than an exception.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("#f00", 1f, 0f, 0f, 1f)]
    [InlineData("#F008", 1f, 0f, 0f, 0x88 / 255f)]
    [InlineData("#00FF0080", 0f, 1f, 0f, 0x80 / 255f)]
    [InlineData("red", 1f, 0f, 0f, 1f)]
    [InlineData("zz", 0f, 0f, 0f, 1f)]
    [InlineData("#12345", 0f, 0f, 0f, 1f)]
    [InlineData("#GG0000", 0f, 0f, 0f, 1f)]
    [InlineData("", 0f, 0f, 0f, 1f)]
    public void Html_colours_parse_or_give_opaque_black(string text, float r, float g, float b, float a)
    {
        var c = GenericMethods.HexToColor(text);

        // The tolerance absorbs float rounding yet stays far below one colour step (1/255, about
        // 0.0039), so a channel that is off by one still fails.
        Assert.Equal(new RgbaColor(r, g, b, a), c, (x, y) =>
            MathF.Abs(x.R - y.R) < 1e-4f && MathF.Abs(x.G - y.G) < 1e-4f && MathF.Abs(x.B - y.B) < 1e-4f && MathF.Abs(x.A - y.A) < 1e-4f);
    }

    [Theory]
    [InlineData("#FF0000")]
    [InlineData("#D03C31")]
    [InlineData("#00AAFF")]
    public void Colours_round_trip_to_upper_case_hex_without_alpha(string hex)
    {
        Assert.Equal(hex, GenericMethods.ColorToHex(GenericMethods.HexToColor(hex)));
        // Lower-case input with an extra alpha byte must give the same text, which shows that the
        // output is upper-cased and the alpha dropped.
        Assert.Equal(hex, GenericMethods.ColorToHex(GenericMethods.HexToColor(hex.ToLowerInvariant() + "40")));
    }

    [Fact]
    public void Random_items_follow_the_list_rules()
    {
        using var game = new TestGame(random: new SeededRandom(3));
        var empty = new List<string>();
        var one = new List<string> { "a" };
        var two = new List<string> { "a", "b" };

        var e = Assert.Throws<InvalidOperationException>(() => GenericMethods.GetRandomItem(empty));
        Assert.Equal("Empty List", e.Message);
        Assert.Equal("a", GenericMethods.GetRandomItem(one));
        // A list with one item keeps it, while a longer list loses the item it hands out. Callers
        // that draw repeatedly therefore shrink their list down to the last item and then keep
        // getting that one.
        Assert.Equal(["a"], one);
        var taken = GenericMethods.GetRandomItem(two);
        Assert.Single(two);
        Assert.DoesNotContain(taken, two);
    }

    [Fact]
    public void Shuffle_swaps_each_position_with_a_drawn_later_one()
    {
        // Position 0 draws 2 and swaps 10 with 30, giving 30, 20, 10; positions 1 and 2 then draw
        // themselves and change nothing. The helper takes no random argument, so the script
        // reaches it through the TestGame.
        var random = new ScriptedRandom(2, 1, 2);
        using var game = new TestGame(random: random);
        var list = new List<int> { 10, 20, 30 };

        var result = GenericMethods.ShuffleList(list);

        // The shuffle works in place and returns the same list, so a caller who needs the old
        // order must copy it first.
        Assert.Same(list, result);
        Assert.Equal([30, 20, 10], list);
        // The lower bound moves up with the position and the upper bound is the exclusive count,
        // so no draw can reach an already settled place or run past the end.
        Assert.Equal([(0, 3), (1, 3), (2, 3)], random.Calls);
        Assert.Empty(GenericMethods.ShuffleList(new List<int>()));
    }

    [Fact]
    public void Enum_bounds_come_from_the_declared_values()
    {
        // The argument only selects the enum type; its own value has no influence, as ONE gives
        // THREE here.
        Assert.Equal(Speed.THREE, GenericMethods.GetMaxValue(Speed.ONE));
        Assert.Equal(Speed.ONE, GenericMethods.GetMinValue(Speed.THREE));
    }

    /// <summary>
    /// Rectangles must share area, not just an edge: one spanning 0 to 10 and another starting at
    /// 10 do not overlap, on either axis. One lying wholly inside the other does.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, 5, 5, 10, 10, true)]
    [InlineData(0, 0, 10, 10, 10, 0, 10, 10, false)]
    [InlineData(0, 0, 10, 10, 0, 10, 10, 10, false)]
    [InlineData(0, 0, 10, 10, 20, 20, 5, 5, false)]
    [InlineData(0, 0, 10, 10, 2, 2, 2, 2, true)]
    public void Overlap_is_strict(float ax, float ay, float aw, float ah, float bx, float by, float bw, float bh, bool expected)
    {
        var a = new UiRect(ax, ay, aw, ah);
        var b = new UiRect(bx, by, bw, bh);

        Assert.Equal(expected, GenericMethods.IsOverlapping(a, b));
        // Swapping the arguments must not change the answer, which catches a test that only looks
        // for one rectangle's corners inside the other.
        Assert.Equal(expected, GenericMethods.IsOverlapping(b, a));
    }

    [Fact]
    public void Timestamps_count_from_the_unix_epoch_in_utc()
    {
        // The second argument counts nanoseconds: 1500000 ns are 1.5 ms, or 15000 ticks of 100 ns.
        var moment = GenericMethods.ConvertToDateTime(0, 1500000);

        Assert.Equal(DateTime.UnixEpoch.AddTicks(15000), moment);
        // DateTime equality ignores Kind, so a local or unspecified result would slip past the
        // comparison above.
        Assert.Equal(DateTimeKind.Utc, moment.Kind);
        Assert.Equal(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc), GenericMethods.ConvertToDateTime(1704067200, 0));
    }
}

public class UniqueIntGeneratorTests
{
    [Fact]
    public void Registered_and_handed_out_ids_are_never_repeated()
    {
        // The registered 5 is refused and 9 is returned; the next call refuses 5 and 9 and settles
        // on 7. Each refusal costs one more draw, which is why five numbers serve two results.
        var random = new ScriptedRandom(5, 9, 5, 9, 7);
        var generator = new UniqueIntGenerator(random);
        generator.AddIds([5]);

        Assert.Equal(9, generator.GenerateUniqueInt());
        Assert.Equal(7, generator.GenerateUniqueInt());
        // Retries must ask for the same full non-negative range as first draws.
        Assert.All(random.Calls, c => Assert.Equal((0, int.MaxValue), c));
    }

    [Fact]
    public void Two_generators_remember_separately()
    {
        // Both scripts offer 1. If the generators shared their memory, the second would have to
        // refuse it and the values would differ.
        var a = new UniqueIntGenerator(new ScriptedRandom(1));
        var b = new UniqueIntGenerator(new ScriptedRandom(1));

        Assert.Equal(a.GenerateUniqueInt(), b.GenerateUniqueInt());
    }
}

public class CustomQueueTests
{
    [Fact]
    public void Priority_items_come_out_first_then_the_rest_in_order()
    {
        var queue = new CustomQueue<string>();
        queue.Enqueue("a");
        queue.Enqueue("b");
        // Added last but expected first, ahead of both ordinary items.
        queue.EnqueuePriority("x");

        Assert.Equal(3, queue.Count);
        Assert.True(queue.Exists(s => s == "b"));
        Assert.False(queue.Exists(s => s == "z"));
        // Collection elements are evaluated from left to right, so this records the real order of
        // the three removals and leaves the queue empty for the next check.
        Assert.Equal(["x", "a", "b"], [queue.Dequeue(), queue.Dequeue(), queue.Dequeue()]);
        Assert.Throws<InvalidOperationException>(queue.Dequeue);
    }

    [Fact]
    public void Clear_empties_the_queue()
    {
        var queue = new CustomQueue<int>();
        // One item of each sort, so a Clear that forgot either of them would leave a count of 1.
        queue.Enqueue(1);
        queue.EnqueuePriority(2);

        queue.Clear();

        Assert.Equal(0, queue.Count);
        Assert.False(queue.Exists(_ => true));
    }
}

public class QuorvaneLogHandlerTests
{
    [Fact]
    public void Lines_carry_the_prefix_at_their_level()
    {
        // The handler is static and receives no log, so the TestGame has to exist before the first
        // call for its lines to land in game.Log.
        using var game = new TestGame();

        QuorvaneLogHandler.Log("signed in");
        QuorvaneLogHandler.Warning("slow");
        QuorvaneLogHandler.Error("failed");

        // Compares the whole log, so level, prefix and order must match and no other line may
        // appear.
        Assert.Equal(
            [(Dayfarer.Engine.Logging.LogLevel.Info, "Quorvane- signed in"), (Dayfarer.Engine.Logging.LogLevel.Warning, "Quorvane- slow"), (Dayfarer.Engine.Logging.LogLevel.Error, "Quorvane- failed")],
            game.Log.Lines);
    }
}

public class JumpAnimationTests
{
    [Fact]
    public void A_jump_pops_the_scale_and_settles_back_to_one_with_one_callback()
    {
        using var game = new TestGame();
        var rect = new GameObject(game.Context, "Button").Transform;
        // Starts away from one, so the check right after the call proves that the jump resets the
        // scale first instead of growing from wherever it was.
        rect.LocalScale = new System.Numerics.Vector3(0.5f);
        var calls = 0;

        GenericMethods.JumpAnimation(rect, () => calls++);
        Assert.Equal(System.Numerics.Vector3.One, rect.LocalScale);
        // At 0.15 s the scale must be visibly above one; after another 0.2 s it must be exactly
        // one again, with no rounding remainder.
        game.Host.RunFor(0.15f, 0.01f);
        Assert.True(rect.LocalScale.X > 1.05f);
        game.Host.RunFor(0.2f, 0.01f);

        Assert.Equal(System.Numerics.Vector3.One, rect.LocalScale);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_second_jump_mid_way_drops_the_first_callback()
    {
        using var game = new TestGame();
        var rect = new GameObject(game.Context, "Button").Transform;
        var calls = new List<string>();

        GenericMethods.JumpAnimation(rect, () => calls.Add("first"));
        // Stops at 0.1 s, before the first jump has finished, so its callback is still outstanding
        // when the second one starts.
        game.Host.RunFor(0.1f, 0.01f);
        GenericMethods.JumpAnimation(rect, () => calls.Add("second"));
        Assert.Equal(System.Numerics.Vector3.One, rect.LocalScale);
        // Half a second is longer than a whole jump, so a surviving first callback would have
        // fired by now and shown up in the list.
        game.Host.RunFor(0.5f, 0.01f);

        Assert.Equal(["second"], calls);
        Assert.Equal(System.Numerics.Vector3.One, rect.LocalScale);
    }
}

/// <summary>
/// An empty component that gives UpdateLayout something to run its waiting on.
/// </summary>
public sealed class LayoutRunner : Component;

public class UpdateLayoutTests
{
    [Fact]
    public void The_layout_is_rebuilt_after_the_current_and_the_next_frame_have_ended()
    {
        using var game = new TestGame();
        var runner = new GameObject(game.Context, "Screen").AddComponent<LayoutRunner>();
        var panel = RectTransform.Create("Panel", null, game.Context);
        panel.SizeDelta = new System.Numerics.Vector2(400, 300);
        panel.Add<VerticalLayoutGroup>().Spacing = 10;
        var first = RectTransform.Create("First", panel);
        first.SizeDelta = new System.Numerics.Vector2(100, 40);
        var second = RectTransform.Create("Second", panel);
        second.SizeDelta = new System.Numerics.Vector2(100, 40);
        // Taken before the request so that the checks between the steps can show that nothing has
        // moved yet.
        var before = second.AnchoredPosition;

        // Only schedules the work: the positions hold after the call and after one step, and
        // change with the second. Code that reads positions straight after calling this sees the
        // old layout.
        GenericMethods.UpdateLayout(panel, runner);
        Assert.Equal(before, second.AnchoredPosition);
        game.Host.Step();
        Assert.Equal(before, second.AnchoredPosition);
        game.Host.Step();

        // The distance is the first child's height of 40 plus the spacing of 10. Y falls from one
        // child to the next, so first minus second is positive.
        Assert.Equal(50f, first.AnchoredPosition.Y - second.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Screen_rectangles_of_elements_overlap_only_when_they_share_area()
    {
        using var game = new TestGame();
        var a = RectTransform.Create("A", null, game.Context);
        a.SizeDelta = new System.Numerics.Vector2(100, 100);
        var b = RectTransform.Create("B", null, game.Context);
        b.SizeDelta = new System.Numerics.Vector2(100, 100);

        // Moving a 100 by 100 square by 50 on both axes leaves a shared 50 by 50 area; moving it
        // by 100 on one axis leaves only a common edge, which does not count.
        b.AnchoredPosition = new System.Numerics.Vector2(50, 50);
        Assert.True(GenericMethods.IsOverlapping(a, b));
        b.AnchoredPosition = new System.Numerics.Vector2(100, 0);
        Assert.False(GenericMethods.IsOverlapping(a, b));
        Assert.Equal(100f, GenericMethods.GetScreenRect(a).Width, 3);
    }
}

public class RectJumpTests
{
    [Fact]
    public void A_user_interface_element_jumps_like_any_transform()
    {
        using var game = new TestGame();
        var rect = RectTransform.Create("Coin", null, game.Context);
        var done = 0;

        // Passes the RectTransform itself, and the scale is then read from its Transform, which is
        // where the jump has to act.
        GenericMethods.JumpAnimation(rect, () => done++);
        game.Host.RunFor(0.5f, 0.01f);

        Assert.Equal(1, done);
        Assert.Equal(System.Numerics.Vector3.One, rect.Transform.LocalScale);
    }
}
