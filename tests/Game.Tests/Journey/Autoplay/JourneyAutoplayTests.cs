/*
 * Plays complete runs of the shipped chapter in a booted game and checks what they announce, pay
 * and save. Expectations are worked out from the raw JSON of the shipped tables and defaults, not
 * from the game's own parsed data, so a mistake in the game's parsing cannot hide itself. A
 * JourneyAutoplayer does the pressing and records steps, signals and results, which the tests
 * compare with ExpectedSignals, AssertSaved, Fresh and Unlocked. Manager singletons belong to the
 * game booted at the time, so they are read only while that player is alive.
 */
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey.Chapters;
using Dayfarer.Game.Journey.Energy;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Journey.Feed;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Journey.Autoplay;

/// <summary>Whole runs of the shipped chapter, from Play on the home screen to the result, in the booted game.</summary>
public class JourneyAutoplayTests
{
    /// <summary>
    /// Each attempt costs a full boot and a full run, so this bounds how long the search for a win
    /// or a loss may take before it fails.
    /// </summary>
    private const int SeedsToTry = 60;

    private static readonly JArray Table = JArray.Parse(File.ReadAllText(ShippedTable("JourneyTable.json")));
    private static readonly JArray Track = JArray.Parse(File.ReadAllText(ShippedTable("ChapterRewardTable.json")));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_seeded_run_walks_the_chapter_to_its_result_pays_its_loot_once_and_saves_its_progress(bool win)
    {
        // The search hands over a player that is still running on its result screen; this using is
        // what shuts it down.
        using var player = FirstRunEndingIn(win, out var prefs, out var result);
        // Step n of a run is taken to be row n of the table, so the rows walked are simply the
        // first ones, as many as there were steps.
        var walked = Table.Take(player.Steps.Count).ToList();

        // Level-ups are dropped because they depend on experience gained, which the expected list
        // does not model.
        Assert.Equal(ExpectedSignals(walked, result), player.Signals.Where(s => !s.StartsWith("level ", StringComparison.Ordinal)));
        // A win must use up the whole table. On a loss the equality holds only if the last row
        // walked is a battle, since nothing else may end a run early.
        Assert.Equal(win ? Table.Count : walked.FindLastIndex(IsBattle) + 1, walked.Count);
        // A lost run reports the group of the battle it fell in. The winning day is a literal, so
        // it has to follow the shipped chapter's length.
        Assert.Equal(win ? 31 : (int)walked[^1]["GROUP_ID"]!, result.Day);
        Assert.Single(player.Results);

        // Only the run's energy was spent; the coins of every reward walked were paid, once.
        var coins = walked.Where(r => (string)r["STEP_TYPE"]! == "REWARD").Sum(r => (float)r["GOLD"]!);
        Assert.Equal(coins, RewardManager.Singleton!.Rewards.Sum(r => r.Value));
        // Energy is compared exactly, so a refill during the run would fail here just as a second
        // charge would.
        var expected = new Dictionary<BackpackItemIdEnum, float>
        {
            [BackpackItemIdEnum.ENERGY] = Fresh(BackpackItemIdEnum.ENERGY) - GameGenerics.GameConfig.PlayEnergyCost,
            [BackpackItemIdEnum.COIN] = Fresh(BackpackItemIdEnum.COIN) + coins,
            [BackpackItemIdEnum.GEM] = Fresh(BackpackItemIdEnum.GEM),
        };
        AssertSaved(prefs, expected);
        // Raising the same result again must not pay or charge a second time. It also adds an
        // entry to player.Results, so the Assert.Single above has to come first.
        SignalHub.Get<ChapterResultSignal>(player.Context).Raise(result);
        player.GoHome();
        player.Host.RunFor(5f);
        AssertSaved(prefs, expected);

        // The whole text is compared, so renaming or reordering a saved field fails here. The
        // preferences started empty, which makes this run's day the longest.
        Assert.Equal($$"""{"LongestDay":{{result.Day}},"LastGroupId":0,"LastStepId":0}""", prefs.GetString("CHAPTER_DATA"));
        var unlocked = Unlocked(result.Day);
        Assert.Equal($$"""{"LastChapterIndex":0,"LastClaimedRewardIndex":0,"AvailableRewardIndex":{{unlocked}}}""", prefs.GetString("CHAPTER_REWARD_PLAYER_DATA"));
        Assert.Empty(player.Log.Errors);
    }

    [Fact]
    public void A_relaunch_later_refills_energy_by_whole_periods_keeps_the_partial_one_and_keeps_the_progress()
    {
        var prefs = new MemoryPreferences();
        // Both launches share this clock and the preferences; they are all that carries over from
        // the first game to the second.
        var clock = new ManualClock(GameHosts.Start);
        int longest;
        float energyAfterRun;
        double period;
        // The first game must be gone before the second boots, so what is needed from its
        // singletons is copied into locals inside this block.
        using (var first = new JourneyAutoplayer(1, prefs, clock))
        {
            longest = first.PlayRun().Day;
            first.GoHome();
            energyAfterRun = BackpackManager.Singleton!.GetBackpackItemValue(BackpackItemIdEnum.ENERGY);
            period = EnergyManager.Singleton!.PeriodSeconds;
        }
        // Two and a half periods should give two units at the relaunch and leave half a period
        // counting towards the third.
        clock.Advance(TimeSpan.FromSeconds(period * 2.5));

        using var second = new JourneyAutoplayer(2, prefs, clock);
        var store = BackpackManager.Singleton!;
        Assert.Equal(energyAfterRun + 2, store.GetBackpackItemValue(BackpackItemIdEnum.ENERGY));
        // The half period from before the relaunch counts: half a period more gives the third unit.
        clock.Advance(TimeSpan.FromSeconds(period * 0.5 + 1));
        // The extra second carries the total past three whole periods instead of landing on the
        // boundary, and the short run gives the live game time to notice.
        second.Host.RunFor(2f);
        Assert.Equal(energyAfterRun + 3, store.GetBackpackItemValue(BackpackItemIdEnum.ENERGY));
        Assert.Equal(longest, ChapterManager.Singleton!.ChapterDataScheme.LongestDay);
        var unlocked = ChapterRewardManager.Singleton!.ChapterRewardPlayerData.AvailableRewardIndex;
        Assert.Equal(Unlocked(longest), unlocked);

        // This run may end earlier or later than the first, so the checks below accept either: the
        // longest day is the larger of the two and unlocked milestones never drop.
        var next = second.PlayRun();
        Assert.Equal(energyAfterRun + 3 - GameGenerics.GameConfig.PlayEnergyCost, store.GetBackpackItemValue(BackpackItemIdEnum.ENERGY));
        Assert.Equal(Math.Max(longest, next.Day), ChapterManager.Singleton!.ChapterDataScheme.LongestDay);
        Assert.True(ChapterRewardManager.Singleton!.ChapterRewardPlayerData.AvailableRewardIndex >= unlocked);
    }

    [Fact]
    public void Two_runs_in_a_row_are_played_by_pressing_the_screen_and_the_second_feed_shows_only_its_own_lines()
    {
        using var player = new JourneyAutoplayer(3, new MemoryPreferences(), new ManualClock(GameHosts.Start));
        var first = player.PlayRun();
        player.GoHome();
        var second = player.PlayRun();

        Assert.Equal(2, player.Results.Count);
        Assert.Contains("NextDayButton", player.Presses);
        Assert.Contains("BattleButton", player.Presses);
        Assert.Equal(2, player.Presses.Count(p => p == "Play"));
        // Only the first result was left for home. The second run stays on its result screen,
        // which keeps its feed there to be inspected.
        Assert.Single(player.Presses, p => p == "ResultContinueButton");
        // The second run's feed starts at its own first day and counts only its own days.
        var feed = CanvasStoryHelper.Singleton!;
        // A second run ending on day 4 must show exactly Day 1 to Day 4; a line left from the
        // first run would repeat a day and break the equality.
        var days = feed.Entries.Where(e => e.Kind == StoryFeedEntryKind.DayLine).Select(e => e.Text);
        Assert.Equal(Enumerable.Range(1, second.Day).Select(d => $"Day {d}"), days);
        var view = player.Context.Objects.FindFirstActive<StoryFeedView>()!;
        Assert.Equal(feed.Entries.Count, view.Widgets.Count);
        // With a run that ended on day 1 the feed checks would prove little.
        Assert.True(first.Day > 1 && second.Day > 1);
        Assert.Empty(player.Log.Errors);
    }

    /// <summary>Seeds in order until one's run ends as asked; the battles decide, so the seed that does may change with them.</summary>
    private static JourneyAutoplayer FirstRunEndingIn(bool win, out IPreferences prefs, out ChapterResultSignalArgs result)
    {
        for (var seed = 1; seed <= SeedsToTry; seed++)
        {
            // New preferences for each seed keep energy spent and progress saved by a rejected run
            // out of the next one.
            prefs = new MemoryPreferences();
            var player = new JourneyAutoplayer(seed, prefs, new ManualClock(GameHosts.Start));
            result = player.PlayRun();
            // The matching player is returned undisposed and becomes the caller's to dispose; the
            // others are closed before the next boot.
            if (result.IsWin == win) return player;
            player.Dispose();
        }
        throw new InvalidOperationException($"None of {SeedsToTry} seeds ended in a {(win ? "win" : "loss")}.");
    }

    /// <summary>What the journey announces over <paramref name="walked"/>: each step, each battle's end, each new day, the result.</summary>
    private static List<string> ExpectedSignals(List<JToken> walked, ChapterResultSignalArgs result)
    {
        // For TEXT in group 1, then BATTLE_START and a lost BATTLE in group 2, the list is: start,
        // day 1, TEXT, day 2, BATTLE_START, BATTLE, battle lost, lose 2.
        var signals = new List<string> { "start", "day 1" };
        for (var i = 0; i < walked.Count; i++)
        {
            var row = walked[i];
            signals.Add((string)row["STEP_TYPE"]!);
            var last = i == walked.Count - 1;
            if (IsBattle(row)) signals.Add(last && !result.IsWin ? "battle lost" : "battle won");
            // A day turns when the next row belongs to another group, or after the final row of a
            // won run. Testing last first also keeps the i + 1 lookup inside the list. A lost
            // battle leaves the day as it is.
            if (last || (int)walked[i + 1]["GROUP_ID"]! != (int)row["GROUP_ID"]!)
                if (!(last && !result.IsWin)) signals.Add($"day {(int)row["GROUP_ID"]! + 1}");
        }
        signals.Add(result.IsWin ? $"win {result.Day}" : $"lose {result.Day}");
        return signals;
    }

    /// <summary>
    /// The match is exact, so BATTLE_START rows, which only introduce a fight, do not count.
    /// </summary>
    private static bool IsBattle(JToken row) => (string)row["STEP_TYPE"]! == "BATTLE";

    /// <summary>
    /// Checks the saved text and the live store separately, since either could be right while the
    /// other is stale. The id is part of each compared pair so that a failure names the currency.
    /// </summary>
    private static void AssertSaved(IPreferences prefs, Dictionary<BackpackItemIdEnum, float> expected)
    {
        var saved = JArray.Parse(prefs.GetString("BACKPACK_ITEMS"))
            .ToDictionary(i => Enum.Parse<BackpackItemIdEnum>(i["backpackItemType"]!.ToString()), i => (float)i["value"]!);
        foreach (var (id, value) in expected) Assert.Equal((id, value), (id, saved[id]));
        foreach (var (id, value) in expected) Assert.Equal((id, value), (id, BackpackManager.Singleton!.GetBackpackItemValue(id)));
    }

    /// <summary>
    /// Finds the currency by property name at any depth of the defaults file; one that is not
    /// listed starts at 0.
    /// </summary>
    private static float Fresh(BackpackItemIdEnum id) =>
        (float?)JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scriptable Objects", "Configs", "BackpackDefaults.json")))
            .SelectToken("$..['" + id + "']") ?? 0f;

    /// <summary>Milestones unlocked by <paramref name="day"/>: rows of one milestone share its day and name.</summary>
    private static int Unlocked(int day) =>
        Track.Where(m => (int)m["TARGET_DAY"]! <= day).Select(m => ((int)m["TARGET_DAY"]!, (string)m["REWARD_NAME"]!)).Distinct().Count();

    private static string ShippedTable(string file) => Path.Combine(AppContext.BaseDirectory, "Resources", "Tables", file);
}
