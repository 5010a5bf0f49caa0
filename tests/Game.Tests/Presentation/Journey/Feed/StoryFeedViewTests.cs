/*
 * Checks the story feed's timing, reward chips, reuse of widgets and scrolling. Each test plays a
 * small table through JourneyScreenGame and reads the view's widgets in order, often as the short
 * labels that Shown makes of them. Times are given in beats, the story duration from the game
 * config, so the tests follow that setting when it changes.
 */
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Journey.Buttons;
using Dayfarer.Game.Presentation.Journey.Feed;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Tests.Battle.Start;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Presentation.Journey.Feed;

public class StoryFeedViewTests
{
    private static float Beat => GameGenerics.GameConfig.StoryDuration;

    [Fact]
    public void Lines_come_one_story_duration_apart_after_the_day_line_and_Next_Day_greys_out_as_the_next_day_begins()
    {
        // The same lines stand on both sides of the slash, so the expected texts hold whichever
        // side is shown.
        using var game = new JourneyScreenGame(1, BattleStepRunTests.Row(1, "TEXT", "One;Two;Three/One;Two;Three"), BattleStepRunTests.Row(2, "TEXT", "Four"));
        var view = game.Screen.Feed!;
        game.Stage.EnterGame();
        game.Stage.Game.Host.Step();

        Assert.Equal(["day:Day 1", "line:One"], Shown(view));
        var first = (TextHolderWithCurrency)view.Widgets[1];
        // The line has only just begun to fade in. A beat later its alpha must have reached 1.
        Assert.True(first.Group!.Alpha < 0.1f);
        // Stops 0.05 seconds short of the beat, and the next run ends 0.05 seconds past it. The
        // second line must arrive between the two, which pins the spacing from both sides.
        game.Run(Beat - 0.05f);
        Assert.Equal(2, view.Widgets.Count);
        Assert.Null(game.Find("NextDayButton"));
        game.Run(0.1f);
        Assert.Equal(["day:Day 1", "line:One", "spacer", "line:Two"], Shown(view));
        game.Run(Beat);
        Assert.Equal(1f, first.Group.Alpha);
        // One day line, three text lines and two spacers. The button still needs one more beat
        // after the last line.
        Assert.Equal(6, view.Widgets.Count);
        Assert.Null(game.Find("NextDayButton"));
        game.Run(Beat);

        var nextDay = game.Find("NextDayButton")!;
        Assert.Equal("NEXT DAY", nextDay.GameObject.GetComponentInChildren<UIText>()!.Text);
        game.Tap("NextDayButton");

        // The reference taken before the tap is used, because Find no longer returns the button
        // once it is disabled.
        Assert.False(nextDay.Interactable);
        Assert.True(nextDay.GetComponent<GreyWhenDisabled>()!.IsGrey);
        // The new day's line is added at once and without a spacer, while its first text still
        // waits for a beat.
        Assert.Equal(["day:Day 1", "line:One", "spacer", "line:Two", "spacer", "line:Three", "day:Day 2"], Shown(view));
        // The grey button cannot be pressed again; the next step's line follows its holder's beat.
        Assert.Null(game.Find("NextDayButton"));
        game.Run(Beat);
        Assert.Equal("line:Four", Shown(view)[^1]);
        Assert.Equal(2, game.Stage.Journey.GetDay());
    }

    [Fact]
    public void A_reward_line_shows_its_chips_in_order_and_a_plain_line_none()
    {
        using var game = new JourneyScreenGame(1, BattleStepRunTests.Row(1, "TEXT", "Plain."), BattleStepRunTests.Reward(2));
        var view = game.Screen.Feed!;
        game.Stage.EnterGame();
        game.TapWhenShown("NextDayButton");
        game.Run(Beat + 0.1f);

        // Index 0 is the day line, so index 1 is the first text. The last widget is the reward
        // line, which came in a beat after day 2 began.
        var plain = (TextHolderWithCurrency)view.Widgets[1];
        var reward = (TextHolderWithCurrency)view.Widgets[^1];
        Assert.Empty(plain.Currencies);
        Assert.False(plain.CurrencyContent!.GameObject.ActiveSelf);
        var texts = GameGenerics.TextConfig;
        // Order matters: the XP chip comes before the coin chip, each with its own pool id.
        Assert.Equal([(texts.GetXpInfo(10), StoryLooks.XpChipId), (texts.GetCoinInfo(5), StoryLooks.CoinChipId)],
            reward.Currencies.Select(c => (c.InfoText!.Text, c.CurrencyArgs!.PoolId)));
        Assert.True(reward.Accent!.GameObject.ActiveSelf);
        Assert.True(reward.Card!.Enabled);
        Assert.False(plain.Card!.Enabled);
    }

    [Fact]
    public void A_second_run_shows_only_its_own_lines_on_widgets_taken_back_from_the_first()
    {
        using var game = new JourneyScreenGame(1, BattleStepRunTests.Row(1, "TEXT", "A;B/A;B"), BattleStepRunTests.Reward(2), BattleStepRunTests.Row(3, "TEXT", "End."));
        var view = game.Screen.Feed!;
        game.Stage.EnterGame();
        game.TapWhenShown("NextDayButton");
        game.Run(Beat / 2);
        // Copied into a new list, so it still holds the first run's widgets after the view has
        // changed its own.
        var firstRun = view.Widgets.ToList();
        // Day 1, A, a spacer, B and Day 2 make five.
        Assert.True(firstRun.Count >= 5);

        // Left mid-day, with the reward line's holder still queued and "Next Day" about to show.
        game.Stage.Journey.Lose(isAbandoned: true);
        game.Stage.GoHome();
        // A full second at home gives anything left in the queue the chance to appear, which the
        // next check would catch.
        game.Run(1f);
        Assert.Null(game.Find("NextDayButton"));
        game.Stage.EnterGame();
        game.Stage.Game.Host.Step();

        Assert.Equal(["day:Day 1", "line:A"], Shown(view));
        Assert.Null(game.Find("NextDayButton"));
        // Every widget of the second run must be one of the first run's, which shows they were
        // handed back and not built anew.
        Assert.All(view.Widgets, w => Assert.Contains(w, firstRun));
        game.Run(Beat * 3);
        Assert.Equal(["day:Day 1", "line:A", "spacer", "line:B"], Shown(view));
        Assert.NotNull(game.Find("NextDayButton"));
        // The second run needs four widgets and the first used at least five, so some are left
        // over. Those must be hidden, or old lines would stay on the screen.
        Assert.All(firstRun.Except(view.Widgets), w => Assert.False(w.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_column_glides_to_its_newest_line_and_lets_the_player_drag_again()
    {
        var lines = string.Join(";", Enumerable.Range(1, 12).Select(i => $"Line {i} of a long day on the road."));
        using var game = new JourneyScreenGame(1, BattleStepRunTests.Row(1, "TEXT", lines + "/" + lines));
        var view = game.Screen.Feed!;
        game.Stage.EnterGame();
        // Long enough for all twelve lines to arrive and for the last glide to finish, with a
        // small margin.
        game.Run((Beat * 12) + GameGenerics.GameConfig.AnimationDuration.Normal + 0.2f);

        var content = view.Content!;
        // The column must be well taller than its window, as otherwise there would be nothing to
        // scroll and the position check would prove little.
        Assert.True(content.Size.Y > view.Scroll!.Viewport!.Size.Y + 200, $"content {content.Size.Y}");
        // 0 is the bottom of the column, compared to two decimals. Inertia back on and no scroll
        // pending show that the glide has let go.
        Assert.Equal(0f, view.Scroll.VerticalNormalizedPosition, 2);
        Assert.True(view.Scroll.Inertia);
        Assert.False(view.ScrollPending);
    }

    /// <summary>
    /// Turns widgets into short labels. The arm for an empty text has to come before the general
    /// one for the same type, or spacers would be read as day lines with no text.
    /// </summary>
    private static List<string> Shown(StoryFeedView view) =>
    [
        .. view.Widgets.Select(w => w switch
        {
            TextHolderWithCurrency line => "line:" + line.InfoText!.Text,
            LineHolderHelper { HolderArgs.InfoText: "" } => "spacer",
            LineHolderHelper day => "day:" + day.InfoText!.Text,
            _ => "?",
        }),
    ];
}
