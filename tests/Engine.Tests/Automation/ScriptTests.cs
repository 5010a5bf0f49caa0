/*
 * Drives small UI scenes with text scripts and checks the two halves of the automation: a parser
 * that turns text into lines or a single error, and a runner that carries the lines out as the
 * host steps. The parser tests need no engine. The others build their elements in a UiFixture and
 * then call Run, which parses the script, installs a runner on the fixture's context and steps the
 * host until the runner has finished. Elements must therefore exist before Run is called, and
 * results are read afterwards from the returned runner and from the lists or recorders the
 * elements wrote to.
 */
using System.Numerics;
using Dayfarer.Engine.Automation;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Tests.UI;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;

namespace Dayfarer.Engine.Tests.Automation;

public class ScriptTests
{
    /// <summary>
    /// A tap takes the rest of the line as one name, so Next Day needs no quotes, while drag has
    /// two names and needs them to keep Coin Slot apart from Target. The EXPECT case shows that
    /// command words match in either case.
    /// </summary>
    [Theory]
    [InlineData("wait 1.5", ScriptCommand.Wait, "", "", 1.5f)]
    [InlineData("tap Next Day", ScriptCommand.Tap, "Next Day", "", 0f)]
    [InlineData("drag \"Coin Slot\" Target", ScriptCommand.Drag, "Coin Slot", "Target", 0f)]
    [InlineData("type Amount 250", ScriptCommand.Type, "Amount", "250", 0f)]
    [InlineData("until scene HOME 20", ScriptCommand.UntilScene, "HOME", "", 20f)]
    [InlineData("shot artifacts/home page.png", ScriptCommand.Shot, "artifacts/home page.png", "", 0f)]
    [InlineData("EXPECT scene GAME", ScriptCommand.ExpectScene, "GAME", "", 0f)]
    public void Lines_read_as_their_commands(string text, ScriptCommand command, string first, string second, float seconds)
    {
        // The comment and the blank line ahead of the text yield no lines of their own but still
        // count, which is why the expected line number is 3.
        var (lines, error) = ScriptParser.Parse("# a tour\n\n" + text + "\n");
        Assert.Null(error);
        var line = Assert.Single(lines!);
        Assert.Equal((command, first, second, seconds, 3), (line.Command, line.First, line.Second, line.Seconds, line.LineNumber));
    }

    [Theory]
    [InlineData("wait soon", "line 2 (wait soon): wait needs one number of seconds")]
    [InlineData("wait -1", "line 2 (wait -1): wait needs one number of seconds")]
    [InlineData("tapp Play", "line 2 (tapp Play): unknown command 'tapp'.")]
    [InlineData("drag OnlyOne", "line 2 (drag OnlyOne): drag is not written as the grammar says.")]
    [InlineData("until scene HOME", "line 2 (until scene HOME): until is not written")]
    [InlineData("tap \"Next Day", "line 2 (tap \"Next Day): a quote is not closed.")]
    public void A_bad_line_is_named_before_anything_runs(string text, string message)
    {
        var (lines, error) = ScriptParser.Parse("wait 0\n" + text);
        Assert.Null(lines);
        Assert.StartsWith(message, error, StringComparison.Ordinal);
    }

    [Fact]
    public void Taps_reach_elements_by_name_or_text_as_a_player_would_and_the_game_quits_at_the_end()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        Button("Play", clicks, new Vector2(0, -300), label: "Start the run");
        // Two elements answer to "Next Day": the covered one cannot be pressed, so the one on top is.
        Button("NextDayBehind", clicks, new Vector2(0, 300), label: "Next Day");
        // The cover shares its position with NextDayBehind and, at 400 by 200 against 300 by 120,
        // hides the whole button, so a press there would land on the cover's image.
        var cover = ui.Rect("Cover", position: new Vector2(0, 300), size: new Vector2(400, 200));
        cover.Add<Image>();
        Button("NextDayButton", clicks, new Vector2(0, 0), label: "Next Day");
        var disabled = Button("Later", clicks, new Vector2(0, 600));
        disabled.Interactable = false;

        var runner = Run(ui, "tap play\ntap Start the run\ntap Next Day\nwait 0.5");

        Assert.Null(runner.Failure);
        // Listeners record the object's name and not its label, so "tap play" and "tap Start the
        // run" both log Play: the first matches the name regardless of case, the second the shown
        // text.
        Assert.Equal(["Play", "Play", "NextDayButton"], clicks);
        Assert.True(ui.Context.Application.QuitRequested);

        Button Button(string name, List<string> into, Vector2 at, string? label = null)
        {
            var rect = ui.Rect(name, position: at, size: new Vector2(300, 120));
            rect.Add<Image>();
            var button = rect.Add<Button>();
            button.OnClick.AddListener(() => into.Add(name));
            // The text sits on a child object, so a match on shown text has to lead back to the
            // button above it.
            if (label is not null) ui.Rect("Label", rect).Add<UIText>().Text = label;
            return button;
        }
    }

    [Theory]
    [InlineData("tap Later", "Script line 1 (tap Later): no active, interactable element named or showing 'Later' could be pressed within 10 s.")]
    [InlineData("until scene HOME 2", "Script line 1 (until scene HOME 2): still in AUTH after 2 s.")]
    [InlineData("expect scene HOME", "Script line 1 (expect scene HOME): the scene is AUTH.")]
    [InlineData("shot out.png", "Script line 1 (shot out.png): screenshots need the window (not --headless).")]
    public void A_line_that_cannot_be_done_ends_the_script_with_its_reason(string text, string failure)
    {
        using var ui = new UiFixture();
        var rect = ui.Rect("Later", size: new Vector2(300, 120));
        rect.Add<Image>();
        // The button exists but cannot be pressed, so the tap case keeps looking for its full 10 s
        // before it gives up.
        rect.Add<Button>().Interactable = false;

        // The second line must not be reached: the script stops at the first failure, and Done
        // stays 0 because a failed line is not counted.
        var runner = Run(ui, text + "\ntap Anything");

        Assert.Equal(failure, runner.Failure);
        Assert.Equal(0, runner.Done);
        Assert.True(ui.Context.Application.QuitRequested);
    }

    [Fact]
    public void Drag_moves_over_frames_and_type_fills_the_field_it_tapped()
    {
        using var ui = new UiFixture();
        var source = ui.Rect("Coin", position: new Vector2(-300, 0), size: new Vector2(150, 150));
        source.Add<Image>();
        var drag = source.Add<DragRecorder>();
        var slot = ui.Rect("SlotButton", position: new Vector2(300, 0), size: new Vector2(150, 150));
        slot.Add<Image>();
        slot.Add<Button>();
        var fieldRect = ui.Rect("Amount", position: new Vector2(0, 500), size: new Vector2(400, 120));
        fieldRect.Add<Image>();
        var field = fieldRect.Add<InputField>();
        field.TextComponent = ui.Rect("Text", fieldRect).Add<UIText>();

        var runner = Run(ui, "drag Coin SlotButton\ntype Amount 250");

        Assert.Null(runner.Failure);
        // Half of DragFrames is a floor, not an exact count: it demands a drag spread over many
        // frames without fixing how many move events the press and release frames produce.
        Assert.True(drag.Moves >= ScriptRunner.DragFrames / 2, $"{drag.Moves} drag moves");
        Assert.True(drag.Ended);
        Assert.Equal("250", field.Text);
    }

    [Fact]
    public void A_shot_waits_for_the_window_to_save_it()
    {
        using var ui = new UiFixture();
        var shots = ui.Context.Service<ScreenshotRequests>();
        shots.CanSave = true;
        var runner = Run(ui, "shot a.png\nshot b.png", frames: 3, beforeEachFrame: () =>
        {
            while (shots.TryTake(out var path)) shots.Report(path, path.EndsWith("b.png", StringComparison.Ordinal) ? "disk full" : null);
        });

        Assert.Equal("Script line 2 (shot b.png): disk full", runner.Failure);
        Assert.Equal(1, runner.Done);
    }

    /// <summary>
    /// Steps the host until the script ends and fails the test if it never does. The default of 900
    /// frames is 15 s at 60 frames a second, which outlasts the 10 s a tap may wait. The callback
    /// runs ahead of each step, so its effects are visible in that same frame.
    /// </summary>
    private static ScriptRunner Run(UiFixture ui, string script, int frames = 60 * 15, Action? beforeEachFrame = null)
    {
        var (lines, error) = ScriptParser.Parse(script);
        Assert.Null(error);
        // The scene name is fixed, so a script waiting for another scene can only time out.
        var runner = ScriptRunner.Install(ui.Context, lines!, () => "AUTH");
        for (var i = 0; i < frames && !runner.Finished; i++)
        {
            beforeEachFrame?.Invoke();
            ui.Host.Step();
        }
        // Twenty steps of grace follow the frame budget; the screenshot test asks for 3 frames and
        // so gets at most 23.
        for (var i = 0; i < 20 && !runner.Finished; i++)
        {
            beforeEachFrame?.Invoke();
            ui.Host.Step();
        }
        Assert.True(runner.Finished, "the script did not finish");
        return runner;
    }

    /// <summary>
    /// Moves restarts at each begin event and so covers the latest drag only, while Ended stays
    /// true once a drag has ended.
    /// </summary>
    private sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public int Moves { get; private set; }
        public bool Ended { get; private set; }

        public void OnBeginDrag(PointerEventData data) => Moves = 0;
        public void OnDrag(PointerEventData data) => Moves++;
        public void OnEndDrag(PointerEventData data) => Ended = true;
    }
}
