/*
 * Checks how chapter results turn into saved progress, unlocked milestones and paid rewards. Each
 * test builds a ChapterGame, which runs the currency store and both chapter managers over a small
 * track table, and feeds it results by raising ChapterResultSignal. The tests then read the
 * managers' state and the exact text left in the preferences. Saved data that a test wants loaded
 * must be in the preferences before the ChapterGame is built.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey.Chapters;
using Dayfarer.Game.Journey.Table;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Journey.Chapters;

public class ChapterProgressTests
{
    /// <summary>
    /// Four rows make three milestones, on days 3, 7 and 12, because the first two share a day.
    /// REWARDS appears both as a currency name and as a number, so both forms get parsed.
    /// </summary>
    private const string TrackTable = """
        [
          {"REWARD_INDEX": 0, "CHAPTER_INDEX": 1, "TARGET_DAY": 3, "COUNT": 50, "REWARD_NAME": "First steps", "REWARDS": "COIN"},
          {"REWARD_INDEX": 1, "CHAPTER_INDEX": 1, "TARGET_DAY": 3, "COUNT": 5, "REWARD_NAME": "ignored", "REWARDS": 2},
          {"REWARD_INDEX": 2, "CHAPTER_INDEX": 1, "TARGET_DAY": 7, "COUNT": 100, "REWARD_NAME": "A week out", "REWARDS": "COIN"},
          {"REWARD_INDEX": 3, "CHAPTER_INDEX": 1, "TARGET_DAY": 12, "COUNT": 10, "REWARD_NAME": "Far road", "REWARDS": "ENERGY"}
        ]
        """;

    [Fact]
    public void The_longest_day_only_grows_and_is_saved_in_its_exact_text()
    {
        using var game = new ChapterGame(new MemoryPreferences());
        // The default progress is already written at startup, before any result arrives.
        Assert.Equal("""{"LongestDay":0,"LastGroupId":0,"LastStepId":0}""", game.Prefs.GetString("CHAPTER_DATA"));

        game.Result(isWin: false, day: 6);
        // A win on an earlier day must not lower the record: after 6 and then 4 it stays 6.
        game.Result(isWin: true, day: 4);

        Assert.Equal(6, game.Chapters.ChapterDataScheme.LongestDay);
        Assert.Equal("""{"LongestDay":6,"LastGroupId":0,"LastStepId":0}""", game.Prefs.GetString("CHAPTER_DATA"));
    }

    [Fact]
    public void Rows_with_one_target_day_form_one_milestone_paying_each_row()
    {
        using var game = new ChapterGame(new MemoryPreferences());

        // Milestones are renumbered after merging, so the row with REWARD_INDEX 2 becomes
        // milestone 1.
        Assert.Equal([0, 1, 2], game.Track.ChapterRewards.Select(r => r.Index));
        Assert.Equal([3, 7, 12], game.Track.ChapterRewards.Select(r => r.TargetDay));
        // The first row of a day gives the milestone its name; later rows add only their reward.
        Assert.Equal("First steps", game.Track.GetReward(0)!.Name);
        Assert.Equal([(BackpackItemIdEnum.COIN, 50f), ((BackpackItemIdEnum)2, 5f)], game.Track.GetReward(0)!.Rewards.Select(r => (r.BackpackItemId, r.Value)));
        // Three milestones have indices 0 to 2, and asking past the end gives null, not an
        // exception.
        Assert.Null(game.Track.GetReward(3));
    }

    /// <summary>
    /// The available number counts milestones whose target is at or below the longest day. For 8,
    /// 3, 13 it goes to 2, stays at 2, then reaches 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, 0)]
    [InlineData(new[] { 5 }, 1)]
    [InlineData(new[] { 7 }, 2)]
    // A first result past every target used to unlock nothing, and the last milestone never unlocked.
    [InlineData(new[] { 12 }, 3)]
    [InlineData(new[] { 30 }, 3)]
    [InlineData(new[] { 8, 3, 13 }, 3)]
    public void Milestones_unlock_as_the_longest_day_reaches_their_target(int[] days, int available)
    {
        using var game = new ChapterGame(new MemoryPreferences());
        foreach (var day in days) game.Result(isWin: false, day);

        Assert.Equal(available, game.Track.ChapterRewardPlayerData.AvailableRewardIndex);
        Assert.Equal($$"""{"LastChapterIndex":0,"LastClaimedRewardIndex":0,"AvailableRewardIndex":{{available}}}""", game.Prefs.GetString("CHAPTER_REWARD_PLAYER_DATA"));
    }

    [Fact]
    public void Unlocked_milestones_are_claimed_once_each_strictly_in_order()
    {
        using var game = new ChapterGame(new MemoryPreferences());
        // Day 7 unlocks milestones 0 and 1 and leaves the one for day 12 locked, so the test has
        // both kinds to try.
        game.Result(isWin: false, day: 7);
        // A delegate, not a value, so that the balance is read anew before and after the claims.
        var coins = () => game.Store.GetBackpackItemValue(BackpackItemIdEnum.COIN);
        var start = coins();

        // Claimed milestones used to count as unclaimed, so a second claim paid again.
        Assert.False(game.Track.GetReward(1)!.Claim());
        Assert.True(game.Track.GetReward(0)!.Claim());
        // The test advances the claimed count itself after each claim, and the next milestone is
        // claimed only after that.
        game.Track.IncreaseClaimed();
        Assert.False(game.Track.GetReward(0)!.Claim());
        Assert.True(game.Track.GetReward(1)!.Claim());
        game.Track.IncreaseClaimed();
        Assert.False(game.Track.GetReward(2)!.Claim());
        // With both unlocked milestones already claimed, this third call must leave the count at
        // 2, as checked below.
        game.Track.IncreaseClaimed();

        // The coins are 50 from the first milestone and 100 from the second; its other 5 are in a
        // different currency.
        Assert.Equal(start + 150, coins());
        Assert.True(game.Track.GetReward(0)!.IsClaimed());
        Assert.Equal(2, game.Track.ChapterRewardPlayerData.LastClaimedRewardIndex);
    }

    [Fact]
    public void Unreadable_saved_progress_is_kept_aside_and_defaults_are_used()
    {
        // Two kinds of bad save are set up: chapter progress cut off in mid-JSON, and track
        // progress that parses but holds numbers beyond the track's three milestones.
        var prefs = new MemoryPreferences();
        prefs.SetString("CHAPTER_DATA", "{\"LongestDay\":");
        prefs.SetString("CHAPTER_REWARD_PLAYER_DATA", """{"LastChapterIndex":0,"LastClaimedRewardIndex":9,"AvailableRewardIndex":99}""");

        using var game = new ChapterGame(prefs);

        Assert.Equal(0, game.Chapters.ChapterDataScheme.LongestDay);
        Assert.Equal("{\"LongestDay\":", prefs.GetString("CHAPTER_DATA_BACKUP"));
        // Here 99 and 9 both come back as 3, the number of milestones. They are limited to the
        // track, not reset to 0, even though the longest day is 0.
        Assert.Equal((3, 3), (game.Track.ChapterRewardPlayerData.AvailableRewardIndex, game.Track.ChapterRewardPlayerData.LastClaimedRewardIndex));
    }

    /// <summary>
    /// The cases are a target day that goes backwards, an unknown currency name and an undefined
    /// currency number. Messages count rows from 1, so the second array element is row 2.
    /// </summary>
    [Theory]
    [InlineData("""[{"REWARD_INDEX": 0, "CHAPTER_INDEX": 1, "TARGET_DAY": 7, "COUNT": 1, "REWARD_NAME": "a", "REWARDS": "COIN"}, {"REWARD_INDEX": 1, "CHAPTER_INDEX": 1, "TARGET_DAY": 3, "COUNT": 1, "REWARD_NAME": "b", "REWARDS": "COIN"}]""", "Chapter reward table, row 2, TARGET_DAY: target day 3 does not come after 7.")]
    [InlineData("""[{"REWARD_INDEX": 0, "CHAPTER_INDEX": 1, "TARGET_DAY": 7, "COUNT": 1, "REWARD_NAME": "a", "REWARDS": "GOLD"}]""", "Chapter reward table, row 1, REWARDS: 'GOLD' is not one of BackpackItemIdEnum.")]
    [InlineData("""[{"REWARD_INDEX": 0, "CHAPTER_INDEX": 1, "TARGET_DAY": 7, "COUNT": 1, "REWARD_NAME": "a", "REWARDS": 99}]""", "Chapter reward table, row 1, REWARDS: 99 is not a currency.")]
    public void A_bad_track_table_says_where(string table, string message)
    {
        Assert.Equal(message, Assert.Throws<JourneyDataException>(() => ChapterRewardTableParser.Parse(table)).Message);
    }

    /// <summary>A bare game with the currency store and both chapter managers over the test track.</summary>
    private sealed class ChapterGame : IDisposable
    {
        private readonly TestGame _game;

        public ChapterGame(IPreferences prefs)
        {
            _game = new TestGame(prefs);
            // The table text has to be registered before the managers become active, because the
            // track manager is pointed at it by path.
            _game.Context.Resources.SetText("Tables/TestTrack", TrackTable);
            var managers = new GameObject(_game.Context, "Managers");
            // The object stays inactive while components are added, so the store and both managers
            // are all in place before it is switched on.
            managers.SetActive(false);
            Store = managers.AddComponent<BackpackManager>();
            Chapters = managers.AddComponent<ChapterManager>();
            Track = managers.AddComponent(new ChapterRewardManager { TablePath = "Tables/TestTrack" });
            managers.SetActive(true);
            _game.Host.Step();
        }

        public BackpackManager Store { get; }
        public ChapterManager Chapters { get; }
        public ChapterRewardManager Track { get; }
        public IPreferences Prefs => _game.Preferences;

        /// <summary>
        /// Goes through the signal, as a finished run does, instead of calling a manager. Tests
        /// read the outcome straight after without stepping the host, so listeners must act within
        /// the raise.
        /// </summary>
        public void Result(bool isWin, int day) => SignalHub.Get<ChapterResultSignal>(_game.Context).Raise(new ChapterResultSignalArgs(isWin, day));

        public void Dispose() => _game.Dispose();
    }
}
