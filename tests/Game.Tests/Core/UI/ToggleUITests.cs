/*
 * Checks the widget that cross-fades an on and an off graphic as its toggle changes. Build boots a
 * small scene on a headless host and returns a Rig with the widget, its parts and a log of raised
 * events. Tests then set the value in code or tap the screen, run the host for a stretch of time
 * and compare the alphas and the log. The caller owns the host and disposes it.
 */
using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Scenes;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.UI;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Core.UI;

public class ToggleUITests
{
    /// <summary>
    /// On or Off is null when the scene was built without that graphic.
    /// </summary>
    private sealed record Rig(HeadlessHost Host, ToggleUI Widget, Toggle Toggle, CanvasGroup? On, CanvasGroup? Off, List<string> Log);

    /// <summary>A switch in the middle of the screen, built the way a scene builds it (fields set before it wakes).</summary>
    private static Rig Build(bool withOn = true, bool withOff = true, bool startOn = true)
    {
        // The scene callback assigns these when the host runs it, so they are filled only after
        // booting.
        ToggleUI? widget = null;
        Toggle? toggle = null;
        CanvasGroup? on = null;
        CanvasGroup? off = null;
        var (host, _) = GameHosts.Create(new SceneBuildList().Add("Settings", (context, _) =>
        {
            new GameObject(context, "Event System").AddComponent<EventSystem>();
            var canvas = Canvas.CreateScreen("Canvas", 0, context);
            var rect = RectTransform.Create("Sound", canvas.Rect);
            rect.SizeDelta = new Vector2(200, 100);
            rect.Add<Image>();
            toggle = rect.Add<Toggle>();
            toggle.SetIsOnWithoutNotify(startOn);
            if (withOn) on = RectTransform.Create("On", rect).Add<CanvasGroup>();
            if (withOff) off = RectTransform.Create("Off", rect).Add<CanvasGroup>();
            widget = rect.Add<ToggleUI>();
            widget.GraphOn = on;
            widget.GraphOff = off;
        }));
        host.Boot();
        host.Step();
        var log = new List<string>();
        // Subscribed after the first frame, so nothing raised during creation is logged. The
        // alphas are read at the moment of the event, which shows whether a fade had already
        // begun.
        widget!.OnValueChangeEvent += v => log.Add($"event {v} on={on?.Alpha:0.##} off={off?.Alpha:0.##}");
        return new Rig(host, widget, toggle!, on, off, log);
    }

    [Fact]
    public void Creation_finds_the_toggle_on_its_object_and_fades_to_its_state()
    {
        var rig = Build(startOn: true);
        using var _ = rig.Host;
        // 0.35 s is long enough for a fade to finish. Other tests run it first too, so that they
        // start from settled alphas.
        rig.Host.RunFor(0.35f);
        Assert.Same(rig.Toggle, rig.Widget.Toggle);
        Assert.Equal(1f, rig.On!.Alpha);
        Assert.Equal(0f, rig.Off!.Alpha);
        Assert.True(rig.Widget.GetValue());
    }

    [Fact]
    public void Set_value_off_raises_nothing_and_fades_the_off_graphic_in_over_the_fade_time()
    {
        var rig = Build(startOn: true);
        using var _ = rig.Host;
        rig.Host.RunFor(0.35f);

        rig.Widget.SetValue(false);
        rig.Host.RunFor(0.15f);
        var midway = rig.Off!.Alpha;
        rig.Host.RunFor(0.2f);

        Assert.Empty(rig.Log);
        Assert.False(rig.Widget.GetValue());
        // The range is wide because only a fade in progress matters here, not its curve: a jump
        // would give 0 or 1.
        Assert.InRange(midway, 0.2f, 0.95f);
        Assert.Equal(1f, rig.Off.Alpha);
        Assert.Equal(0f, rig.On!.Alpha);
    }

    [Fact]
    public void A_user_flip_raises_the_event_before_the_fade_starts()
    {
        var rig = Build(startOn: true);
        using var _ = rig.Host;
        rig.Host.RunFor(0.35f);

        rig.Host.Context.Service<PointerInput>().Tap(new Vector2(540, 960));
        // The tap takes effect only when a frame processes the input.
        rig.Host.Step();
        rig.Host.RunFor(0.35f);

        // Both alphas still have their old values when the event is raised, so listeners run
        // before the fade touches them.
        Assert.Equal(["event False on=1 off=0"], rig.Log);
        Assert.Equal(0f, rig.On!.Alpha);
        Assert.Equal(1f, rig.Off!.Alpha);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void With_one_graphic_missing_nothing_fades(bool withOn, bool withOff)
    {
        var rig = Build(withOn, withOff, startOn: true);
        using var _ = rig.Host;
        var group = rig.On ?? rig.Off!;
        // Half is neither end of a fade, so a fade in either direction would change it.
        group.Alpha = 0.5f;

        // Switches off silently, so that the assignment after it is a real change to on and
        // accounts for the single logged event.
        rig.Widget.SetValue(false);
        rig.Toggle.IsOn = true;
        rig.Host.RunFor(0.5f);

        Assert.Equal(0.5f, group.Alpha);
        Assert.StartsWith("event True", Assert.Single(rig.Log), StringComparison.Ordinal);
    }

    [Fact]
    public void Not_interactable_dims_both_graphics_and_stops_clicks()
    {
        var rig = Build(startOn: true);
        using var _ = rig.Host;
        rig.Host.RunFor(0.35f);

        rig.Widget.ChangeInteractable(false);
        rig.Host.Context.Service<PointerInput>().Tap(new Vector2(540, 960));
        rig.Host.Step();

        // Dimming sets both graphics at once, including the off graphic that had faded to 0.
        Assert.Equal(0.6f, rig.On!.Alpha);
        Assert.Equal(0.6f, rig.Off!.Alpha);
        Assert.Empty(rig.Log);
        rig.Widget.ChangeInteractable(true);
        // Enabling again brings the off graphic to 1, not back to the 0 it had before the dimming,
        // although the toggle is still on.
        Assert.Equal(1f, rig.Off.Alpha);
    }

    [Fact]
    public void Initialize_with_a_text_shows_both_graphics_and_writes_the_label()
    {
        var rig = Build();
        using var _ = rig.Host;
        var label = RectTransform.Create("Label", rig.Toggle.GetComponent<RectTransform>()!).Add<UIText>();
        rig.Widget.ValueText = label;
        // Hides the object itself rather than its alpha, so Initialize has to activate it again.
        rig.On!.GameObject.SetActive(false);

        rig.Widget.Initialize("SOUND");

        Assert.True(rig.On.GameObject.ActiveSelf);
        Assert.Equal("SOUND", label.Text);
    }
}
