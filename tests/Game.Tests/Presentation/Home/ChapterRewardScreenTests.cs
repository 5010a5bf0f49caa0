/*
 * Drives the chapter reward screen through a simulated home screen and checks its three-card strip
 * against the reward track held by ChapterRewardManager. Progress is written straight into the
 * player data, then Open taps the chest button, so the screen starts from a known pair of
 * available and claimed indices. Card 0 holds the last claimed milestone, card 1 the current one
 * and card 2 the next. Claims are checked in the strip, the buttons and the backpack balance. The
 * name-splitting theory is separate and calls its function without a game.
 */
using Dayfarer.Engine.UI;
using Dayfarer.Game.Journey.Chapters;
using Dayfarer.Game.Presentation.Home.ChapterRewards;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Home;

/// <summary>The chapter reward screen, opened with the adventure page's chest button: the strip of milestones and the claim.</summary>
public class ChapterRewardScreenTests
{
    [Fact]
    public void Before_any_claim_the_strip_shows_the_first_milestone_highlighted_and_the_next_dimmed_and_a_claim_pays_it_once()
    {
        using var game = new HomeGame();
        var track = ChapterRewardManager.Singleton!;
        // One milestone is unlocked and none claimed, so reward 0 is ready on card 1 while reward
        // 1 on card 2 still waits for its day.
        track.ChapterRewardPlayerData.AvailableRewardIndex = 1;
        var screen = Open(game);
        var cards = screen.ChapterRewardHolders;

        Assert.False(cards[0].Graph!.GameObject.ActiveSelf);
        Assert.Same(track.GetReward(0), cards[1].Reward);
        Assert.Same(track.GetReward(1), cards[2].Reward);
        AssertHighlighted(cards[1], true);
        AssertHighlighted(cards[2], false);
        Assert.Equal(ChapterRewardHolder.ReadyText, cards[1].StatusText!.Text);
        Assert.Equal("DAY " + track.GetReward(1)!.TargetDay, cards[2].StatusText!.Text);
        Assert.True(screen.ClaimButton!.GameObject.ActiveSelf);
        Assert.False(screen.ExitButton!.GameObject.ActiveSelf);
        Assert.Equal(track.GetReward(0)!.Rewards.Count, screen.Rows.Count);

        var first = track.GetReward(0)!.Rewards.Single();
        var store = BackpackManager.Singleton!;
        var before = store.GetBackpackItemValue(first.BackpackItemId);
        var claim = screen.ClaimButton.GetComponent<RectTransform>()!;
        // Both taps use the same rectangle. After the first claim the button is hidden, so the
        // second must pay nothing and the balance rises by one reward's value only.
        game.Tap(claim);
        game.Run(0.5f);
        game.Tap(claim);
        game.Run(0.5f);

        Assert.Equal(before + first.Value, store.GetBackpackItemValue(first.BackpackItemId));
        // The index works as a count: 1 means reward 0 is claimed, which makes reward 1 the
        // current card.
        Assert.Equal(1, track.ChapterRewardPlayerData.LastClaimedRewardIndex);
        // The strip moved on by one: the claimed milestone is dimmed on the left, and with nothing
        // more unlocked only the way out is offered.
        Assert.Same(track.GetReward(0), cards[0].Reward);
        AssertHighlighted(cards[0], false);
        Assert.Equal(ChapterRewardHolder.ClaimedText, cards[0].StatusText!.Text);
        Assert.Same(track.GetReward(1), cards[1].Reward);
        Assert.False(screen.ClaimButton.GameObject.ActiveSelf);
        Assert.True(screen.ExitButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_every_milestone_claimed_the_current_card_and_the_rows_are_empty()
    {
        using var game = new HomeGame();
        var track = ChapterRewardManager.Singleton!;
        var count = track.ChapterRewards.Count;
        // Both indices equal to the count mean nothing is left: card 0 shows reward count - 1, and
        // cards 1 and 2 have no reward to draw.
        track.ChapterRewardPlayerData.AvailableRewardIndex = count;
        track.ChapterRewardPlayerData.LastClaimedRewardIndex = count;
        var screen = Open(game);

        Assert.Same(track.GetReward(count - 1), screen.ChapterRewardHolders[0].Reward);
        Assert.False(screen.ChapterRewardHolders[1].Graph!.GameObject.ActiveSelf);
        Assert.False(screen.ChapterRewardHolders[2].Graph!.GameObject.ActiveSelf);
        Assert.Empty(screen.Rows);
        Assert.True(screen.ExitButton!.GameObject.ActiveSelf);

        game.Tap(screen.ExitButton.GetComponent<RectTransform>()!);
        game.Run(0.8f);
        Assert.False(screen.IsShown);
    }

    [Theory]
    [InlineData("Chapter 1: The Toll Road", "Chapter 1\nThe Toll Road")]
    [InlineData("Chapter 2:Coast:Extra", "Chapter 2\nCoast")]
    [InlineData("The Bridge", "The Bridge")]
    [InlineData("", "")]
    public void A_chapter_name_is_split_at_its_colon_and_a_name_without_one_stays_whole(string name, string title) =>
        Assert.Equal(title, ChapterRewardHolder.SplitChapterName(name));

    private static CanvasChapterRewardHelper Open(HomeGame game)
    {
        // The short run comes before the tap and the longer one after it, so the screen has had
        // time to open before IsShown is checked.
        game.Run(0.1f);
        game.Tap(game.Screen.Adventure!.Chapter.ChestButton!.GetComponent<RectTransform>()!);
        game.Run(0.8f);
        var screen = game.Screen.ChapterRewards!;
        Assert.True(screen.IsShown);
        return screen;
    }

    private static void AssertHighlighted(ChapterRewardHolder card, bool highlighted)
    {
        // Scale and darkness move together: a highlighted card is at scale 1 with its dark layer
        // at alpha 0, a dimmed one at DimmedScale with alpha 1. Comparing to two decimals
        // tolerates small animation remainders.
        Assert.Equal(highlighted ? 1f : ChapterRewardHolder.DimmedScale, card.Graph!.Transform.LocalScale.X, 2);
        Assert.Equal(highlighted ? 0f : 1f, card.DarkGroup!.Alpha, 2);
    }
}
