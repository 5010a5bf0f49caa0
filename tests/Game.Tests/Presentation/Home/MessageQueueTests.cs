/*
 * Drives a CanvasMidInfoHelper alone in a bare TestGame, without the home screen. ShowText starts
 * a message or queues it, and time moves only through game.Host, so the tests can stop just before
 * or after a message's end. The configured long animation duration sets how long one message
 * plays.
 */
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Presentation.Home.Messages;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Home;

/// <summary>The middle-of-screen messages: one at a time, a short queue, no duplicates waiting.</summary>
public class MessageQueueTests
{
    [Fact]
    public void Texts_play_one_after_another_each_for_the_long_duration_and_a_sixth_waiting_one_is_dropped()
    {
        using var game = new TestGame();
        var messages = new Dayfarer.Engine.Objects.GameObject(game.Context, "Mid Info").AddComponent<CanvasMidInfoHelper>();
        game.Host.Step();
        var seconds = GameGenerics.GameConfig.AnimationDuration.Long;

        messages.ShowText("A");
        // A is already playing, so it is not among the waiting texts and may queue again, while
        // the second B is refused as a duplicate. B, A, C, D and E fill the five places, and F is
        // dropped.
        foreach (var text in new[] { "B", "B", "A", "C", "D", "E", "F" }) messages.ShowText(text);

        Assert.Equal("A", messages.Showing);
        Assert.Equal(["B", "A", "C", "D", "E"], messages.Waiting);
        Assert.True(messages.InfoGroup.GameObject.ActiveSelf);

        // Stops 0.1 s before A's end; the next 0.2 s crosses it, leaving B about 0.1 s into its
        // own turn.
        game.Host.RunFor(seconds - 0.1f);
        Assert.Equal("A", messages.Showing);
        game.Host.RunFor(0.2f);
        Assert.Equal("B", messages.Showing);
        Assert.Equal(1f, messages.InfoGroup.Alpha);

        // Five texts remain and B has already begun, so five durations outlast them all.
        game.Host.RunFor(seconds * 5);
        Assert.False(messages.IsPlaying);
        Assert.Empty(messages.Waiting);
        Assert.False(messages.InfoGroup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_message_pops_rises_and_fades_out_before_it_ends()
    {
        using var game = new TestGame();
        var messages = new Dayfarer.Engine.Objects.GameObject(game.Context, "Mid Info").AddComponent<CanvasMidInfoHelper>();
        game.Host.Step();
        var rect = messages.InfoGroup.GetComponent<Dayfarer.Engine.UI.RectTransform>()!;
        var start = rect.AnchoredPosition.Y;
        var seconds = GameGenerics.GameConfig.AnimationDuration.Long;

        messages.ShowText("Hello");
        game.Host.RunFor(CanvasMidInfoHelper.PopSeconds);
        Assert.Equal(CanvasMidInfoHelper.PopScale, rect.Transform.LocalScale.X, 1);
        game.Host.RunFor(seconds - CanvasMidInfoHelper.PopSeconds - 0.05f);
        Assert.Equal(1f, rect.Transform.LocalScale.X, 3);
        // The stop is 0.05 s before the end, so the rise may still be up to 5 units short and a
        // little alpha may remain.
        Assert.InRange(rect.AnchoredPosition.Y - start, CanvasMidInfoHelper.Rise - 5, CanvasMidInfoHelper.Rise);
        Assert.InRange(messages.InfoGroup.Alpha, 0f, 0.3f);
    }
}
