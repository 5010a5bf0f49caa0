/*
 * Checks tweens of positions, rotations, scales, paths, colours and vectors. A test makes objects
 * in the bench's context, starts tweens through transform or drawable methods or through the
 * manager's getter and setter calls, then steps the clock and reads the target back. Where exact
 * mid-values are compared the ease is linear, so half the time gives half the change. The swing of
 * a punch or shake is caught through OnUpdate, because the end state alone would look the same if
 * nothing had moved.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Tweening;

namespace Dayfarer.Engine.Tests.Tweening;

public class TransformTweenTests
{
    [Fact]
    public void Moves_in_world_and_local_space_whole_or_by_one_axis()
    {
        using var bench = new TweenBench();
        var parent = new GameObject(bench.Host.Context, "Parent");
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);
        var child = new GameObject(bench.Host.Context, "Child", parent.Transform).Transform;
        var other = new GameObject(bench.Host.Context, "Other").Transform;
        // The end is a world position. The child starts at its parent's (100, 0, 0), so half way
        // is (105, 10, 0) in the world and (5, 10, 0) locally.
        child.MoveTo(new Vector3(110, 20, 0), 1f).SetEase(Ease.Linear);
        other.LocalMoveYTo(8f, 1f).SetEase(Ease.Linear);
        bench.Advance(0.5f);
        Assert.Equal(new Vector3(105, 10, 0), child.Position);
        Assert.Equal(new Vector3(5, 10, 0), child.LocalPosition);
        Assert.Equal(new Vector3(0, 4, 0), other.LocalPosition);
    }

    [Fact]
    public void Z_rotation_runs_the_straight_way_without_wrapping()
    {
        using var bench = new TweenBench();
        var t = new GameObject(bench.Host.Context, "Wheel").Transform;
        t.LocalRotation = 350f;
        // The angle is treated as a plain number: half way from 350 to 10 is 180, where the
        // shortest turn would pass through 360.
        t.LocalRotateTo(10f, 1f).SetEase(Ease.Linear);
        bench.Advance(0.5f);
        Assert.Equal(180f, t.LocalRotation);
        bench.Advance(0.5f);
        Assert.Equal(10f, t.LocalRotation);
    }

    [Fact]
    public void Scale_tweens_uniformly_and_an_endless_yoyo_keeps_pulsing()
    {
        using var bench = new TweenBench();
        var t = new GameObject(bench.Host.Context, "Marker").Transform;
        var pulse = t.ScaleTo(0.6f, 0.1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // 0.25 s is two and a half loops of 0.1 s, so the third loop is half way from 1 down to
        // 0.6.
        bench.Advance(0.25f);
        Assert.Equal(0.8f, t.LocalScale.X, 4);
        // At 0.3 s the third loop's end and the fourth loop's start are both 0.6, so rounding at
        // the turn does not matter. The tolerance of four decimals covers the inexact 0.1 and
        // 0.05.
        bench.Host.Step(0.05f);
        Assert.Equal(0.6f, t.LocalScale.X, 4);
        bench.Host.RunFrames(100);
        Assert.True(pulse.IsPlaying());
        Assert.InRange(t.LocalScale.Y, 0.6f, 1f);
    }

    [Fact]
    public void A_punch_swings_past_the_start_and_settles_back_on_it()
    {
        using var bench = new TweenBench();
        var t = new GameObject(bench.Host.Context, "Row").Transform;
        var seen = new List<float>();
        t.PunchScale(new Vector3(0.1f), 0.5f, vibrato: 10, elasticity: 1f).SetEase(Ease.Linear).OnUpdate(() => seen.Add(t.LocalScale.X));
        // The run outlasts the 0.5 s punch, so the scale has to be back at exactly one. The two
        // limits ask for swings of more than half the 0.1 strength on both sides.
        bench.Host.RunFor(0.6f, 0.01f);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.True(seen.Max() > 1.05f);
        Assert.True(seen.Min() < 0.95f);
    }

    [Fact]
    public void A_shake_jitters_within_its_strength_and_ends_where_it_started()
    {
        using var bench = new TweenBench();
        var camera = new GameObject(bench.Host.Context, "Camera").Transform;
        camera.LocalPosition = new Vector3(0, -3.2f, -10);
        var start = camera.LocalPosition;
        var offsets = new List<Vector3>();
        // InOutElastic leaves the range 0 to 1 on its way, so the strength has to bound the offset
        // even when the eased progress overshoots.
        camera.ShakePosition(0.5f, new Vector3(0.15f, 0.15f, 0), vibrato: 20, randomness: 90, fadeOut: true)
            .SetEase(Ease.InOutElastic)
            .OnUpdate(() => offsets.Add(camera.LocalPosition - start));
        bench.Host.RunFor(0.6f, 0.01f);
        Assert.Equal(start, camera.LocalPosition);
        Assert.Contains(offsets, o => o.Length() > 0.01f);
        // The extra 0.0001 allows for rounding in the subtraction. Z has no strength, so its
        // offset has to be exactly 0.
        Assert.All(offsets, o => Assert.True(MathF.Abs(o.X) <= 0.1501f && MathF.Abs(o.Y) <= 0.1501f && o.Z == 0));
    }

    [Fact]
    public void A_catmull_rom_path_passes_through_its_points_and_ends_on_the_last()
    {
        using var bench = new TweenBench();
        var rocket = new GameObject(bench.Host.Context, "Rocket").Transform;
        Vector3[] points = [new(2, 3, 0), new(6, -1, 0), new(9, 4, 0)];
        var flight = rocket.PathTo(points, 2f, resolution: 10).SetEase(Ease.Linear);
        // The tween puts the rocket's own position in front of the given points, so this path is
        // built the same way, with the same resolution, to make its fractions match the flight's.
        var path = new CatmullRomPath([Vector3.Zero, .. points], 10);
        for (var i = 1; i < points.Length; i++)
        {
            // With a linear ease, a way point's fraction of the path is also its fraction of the 2
            // s. Index 0 is the start, hence `points[i - 1]` below.
            flight.Goto(2f * path.WayPointFraction(i));
            Assert.True(Vector3.Distance(points[i - 1], rocket.Position) < 1e-3f, $"way point {i - 1} missed: {rocket.Position}");
        }
        bench.Advance(2f);
        Assert.Equal(points[^1], rocket.Position);
    }

    [Fact]
    public void A_path_point_on_a_segment_start_is_the_way_point_itself()
    {
        Vector3[] points = [new(0, 0, 0), new(1, 5, 0), new(4, 2, 0), new(7, 7, 0)];
        var path = new CatmullRomPath(points, 10);
        // Four points make three segments, 0 to 2. The last point starts no segment, so it is read
        // as the end of segment 2.
        for (var i = 0; i < points.Length - 1; i++) Assert.Equal(points[i], path.PointOnSegment(i, 0f));
        Assert.Equal(points[^1], path.PointOnSegment(points.Length - 2, 1f));
        Assert.Equal(points[^1], path.Evaluate(1f));
    }

    [Fact]
    public void Look_ahead_turns_the_right_axis_along_the_path()
    {
        using var bench = new TweenBench();
        var flyer = new GameObject(bench.Host.Context, "Flyer").Transform;
        // The path goes straight up from the origin, so the right axis has to turn by 90 degrees.
        // The second check is at the very end, where no path is left to look ahead on.
        flyer.PathTo([new Vector3(0, 10, 0)], 1f).SetEase(Ease.Linear).SetLookAhead(0.03f);
        bench.Advance(0.5f);
        Assert.Equal(90f, flyer.Rotation, 3);
        bench.Advance(0.5f);
        Assert.Equal(90f, flyer.Rotation, 3);
    }

    [Fact]
    public void Colour_and_alpha_tween_through_getter_and_setter_and_drawables_fade()
    {
        using var bench = new TweenBench();
        var colour = new RgbaColor(1, 0, 0, 1);
        var swatch = new GameObject(bench.Host.Context, "Swatch").AddComponent<RectDrawable>();
        swatch.Color = new RgbaColor(0.2f, 0.4f, 0.6f, 1f);
        bench.Tweens.To(() => colour, c => colour = c, new RgbaColor(0, 0, 1, 0), 1f).SetEase(Ease.Linear);
        // This changes only the alpha inside `Color`, from 1 to 0, and keeps red, green and blue.
        // FadeTo below drives the separate `Alpha`, from 1 to 0.5, so the two do not disturb each
        // other.
        bench.Tweens.Alpha(swatch, static s => s.Color, static (s, c) => s.Color = c, 0f, 1f).SetEase(Ease.Linear);
        swatch.FadeTo(0.5f, 1f).SetEase(Ease.Linear);
        bench.Advance(0.5f);
        Assert.Equal(new RgbaColor(0.5f, 0, 0.5f, 0.5f), colour);
        Assert.Equal(new RgbaColor(0.2f, 0.4f, 0.6f, 0.5f), swatch.Color);
        Assert.Equal(0.75f, swatch.Alpha);
        // The count covers the two tweens that have the swatch as target; the colour tween works
        // on a local variable and is not among them.
        Assert.Equal(2, swatch.KillTweens());
    }

    [Fact]
    public void Punches_and_shakes_of_flat_and_single_values_settle_back_on_the_start()
    {
        using var bench = new TweenBench();
        var anchored = new Holder { Position = new Vector2(40, -12) };
        var shaken = new Holder { Position = new Vector2(7, 7) };
        var width = new Box { Value = 139.76f };
        var moved = false;
        // `|=` keeps an earlier true, since the last update finds the value back at its start.
        bench.Tweens.Punch(anchored, static h => h.Position, static (h, v) => h.Position = v, new Vector2(0, 30), 0.4f, 8, 0.5f)
            .OnUpdate(() => moved |= anchored.Position != new Vector2(40, -12));
        bench.Tweens.Shake(shaken, static h => h.Position, static (h, v) => h.Position = v, 0.5f, new Vector2(5, 5));
        bench.Tweens.Punch(width, static b => b.Value, static (b, v) => b.Value = v, 20f, 0.3f);
        // 0.6 s outlasts all three tweens (0.4, 0.5 and 0.3 s). The checks are exact, so the start
        // value has to be restored without leftover rounding.
        bench.Host.RunFor(0.6f, 0.02f);
        Assert.True(moved);
        Assert.Equal(new Vector2(40, -12), anchored.Position);
        Assert.Equal(new Vector2(7, 7), shaken.Position);
        Assert.Equal(139.76f, width.Value);
    }

    private sealed class Holder
    {
        public Vector2 Position { get; set; }
    }
}
