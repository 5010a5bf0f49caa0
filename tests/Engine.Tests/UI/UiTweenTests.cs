/*
 * Checks that the tween shortcuts on interface and world components move the right property from
 * its start value to its target, and that killing a component's tweens freezes it. A builder in
 * Builders creates the target and hands back two delegates: Start launches the tween and Read
 * fetches the live value. One theory runs them all through the same timeline: before, halfway and
 * after the end.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Engine.World;
using Dayfarer.Engine.World.Rendering;

namespace Dayfarer.Engine.Tests.UI;

public class UiTweenTests
{
    // Each case builds its target, starts a 1 s linear tween from 0-ish to 1-ish and reads the value back.
    private static readonly Dictionary<string, Func<UiFixture, (Func<Tween> Start, Func<float> Read, float From, float To)>> Builders = new()
    {
        ["image colour"] = ui => { var i = ui.Add<Image>("I"); i.Color = RgbaColor.Black; return (() => i.ColorTo(new RgbaColor(1, 1, 1), 1), () => i.Color.R, 0, 1); },
        ["text alpha"] = ui => { var t = ui.Add<UIText>("T"); return (() => t.FadeTo(0, 1), () => t.Color.A, 1, 0); },
        ["canvas group alpha"] = ui => { var g = ui.Add<CanvasGroup>("G"); g.Alpha = 0; return (() => g.FadeTo(1, 1), () => g.Alpha, 0, 1); },
        ["rect width"] = ui => { var r = ui.Rect("R"); return (() => r.SizeXTo(300, 1), () => r.SizeDelta.X, 100, 300); },
        ["rect size"] = ui => { var r = ui.Rect("R"); return (() => r.SizeTo(new Vector2(100, 500), 1), () => r.Size.Y, 100, 500); },
        ["anchored y"] = ui => { var r = ui.Rect("R"); return (() => r.AnchorPosYTo(-200, 1), () => r.AnchoredPosition.Y, 0, -200); },
        ["anchored position"] = ui => { var r = ui.Rect("R"); return (() => r.AnchorPosTo(new Vector2(80, 0), 1), () => r.AnchoredPosition.X, 0, 80); },
        ["scroll position"] = ui => { var s = Scroll(ui); return (() => s.VerticalNormalizedPosTo(0, 1), () => s.VerticalNormalizedPosition, 1, 0); },
        ["slider value"] = ui => { var s = ui.Add<Slider>("S"); return (() => s.ValueTo(1, 1), () => s.Value, 0, 1); },
        ["camera size"] = ui => { var c = new GameObject(ui.Context, "Cam").AddComponent<Camera>(); return (() => c.OrthoSizeTo(9, 1), () => c.OrthographicSize, 5, 9); },
        ["dissolve"] = ui => { var r = new GameObject(ui.Context, "Body").AddComponent<ShapeRenderer>(); return (() => r.FloatPropertyTo(MaterialProperties.DissolveFade, 0, 1), () => r.Properties.GetFloat(MaterialProperties.DissolveFade, 1), 1, 0); },
        ["tint alpha"] = ui => { var r = new GameObject(ui.Context, "Body").AddComponent<SpriteRenderer>(); return (() => r.TintTo(RgbaColor.White.WithAlpha(0), 1), () => r.Tint.A, 1, 0); },
    };

    /// <summary>
    /// Only the names go to the test runner; the test looks the delegates up again by name, so a
    /// new entry in Builders becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> Cases => [.. Builders.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shortcuts_tween_their_target_and_stop_with_it(string what)
    {
        using var ui = new UiFixture();
        var (start, read, from, to) = Builders[what](ui);
        // The target exists but its tween does not yet, so the layout settles and the start value
        // can be checked before anything moves.
        ui.Layout();
        Assert.Equal(from, read(), 3);

        start().SetEase(Ease.Linear);
        ui.Host.Step();
        ui.Host.RunFor(0.5f);
        // Frames need not land exactly on half a second, so 5% of the range is allowed: a width
        // going from 100 to 300 may read anything between 190 and 210.
        Assert.True(MathF.Abs(read() - ((from + to) / 2)) < MathF.Abs(to - from) * 0.05f, $"{what} halfway: {read()}");
        // Together with the first half this runs past the 1 s duration, so the value must have
        // arrived and must not overshoot.
        ui.Host.RunFor(0.6f);
        Assert.Equal(to, read(), 3);
    }

    [Fact]
    public void Killing_by_the_component_stops_its_tweens()
    {
        using var ui = new UiFixture();
        var group = ui.Add<CanvasGroup>("G");
        group.FadeTo(0, 1).SetEase(Ease.Linear);
        ui.Host.RunFor(0.5f);
        var at = group.Alpha;
        group.KillTweens();
        // The fade had half a second left, so another full second would have finished it had it
        // still been running.
        ui.Host.RunFor(1f);
        Assert.Equal(at, group.Alpha);
    }

    private static ScrollRect Scroll(UiFixture ui)
    {
        var view = ui.Rect("View", size: new Vector2(400, 400));
        var scroll = view.Add<ScrollRect>();
        // Content 1400 high in a view of 400 leaves 1000 to scroll, which gives the normalized
        // position a real range to move through.
        var content = ui.Rect("Content", view).StretchAcrossTop(1400);
        scroll.Content = content;
        return scroll;
    }
}
