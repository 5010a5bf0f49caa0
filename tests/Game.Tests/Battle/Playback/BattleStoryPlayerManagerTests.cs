/*
 * Drives the playback cursor over short hand-made stories and checks which records it raises, in
 * what order, and how the battle end is reported. Each test builds a PlaybackRig, hands it a story
 * through Play, then calls RaiseNextRecord where a visual would report that it has finished. The
 * rig collects the raised records in Raised and the results in Ends, and the assertions compare
 * those lists with slices of the story. Records that nothing shows advance by themselves inside
 * Play, so one call can run through several records.
 */
using Dayfarer.Game.Battle.Playback;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;

namespace Dayfarer.Game.Tests.Battle.Playback;

public class BattleStoryPlayerManagerTests
{
    private static readonly BattleKit Kit = new();

    /// <summary>
    /// The stat record counts as bookkeeping before the battle start but waits for a visual after
    /// it. Play therefore raises five records and stops at the turn owner, the first advance stops
    /// at the second stat record, and the second advance runs through the turn completion to the
    /// win.
    /// </summary>
    [Fact]
    public void Bookkeeping_records_play_through_at_once_up_to_the_first_record_a_visual_shows()
    {
        using var rig = new PlaybackRig();
        var hero = Kit.Hero();
        var story = Story(Stat(hero), new LogRecord(hero, "refresh"), new BattleStartRecord(), new TurnStartRecord(1),
            new YourTurnRecord(hero), Stat(hero), new TurnCompleteRecord(1), new BattleWinRecord());

        rig.Play(story);

        Assert.Equal(story.Take(5), rig.RaisedRecords);
        Assert.True(rig.Player.BattleStart);
        Assert.True(rig.Control.IsYourTurn(hero.InstanceId));

        // The visual of the turn owner moves on; a stat record after the battle start is not bookkeeping.
        rig.Player.RaiseNextRecord();
        Assert.Equal(story.Take(6), rig.RaisedRecords);
        rig.Player.RaiseNextRecord();
        Assert.Equal(story, rig.RaisedRecords);
        Assert.Equal([true], rig.Ends);
        Assert.False(rig.Player.BattleStoryState);
    }

    /// <summary>
    /// With nothing before or after it, the lone record fills both the current and the next slot,
    /// and the previous slot stays null. A consumer therefore cannot take a filled next slot as
    /// proof that more records follow.
    /// </summary>
    [Fact]
    public void A_story_of_one_record_raises_it_once_as_both_current_and_next()
    {
        using var rig = new PlaybackRig();
        var win = new BattleWinRecord();

        rig.Play(Story(win));

        var raised = Assert.Single(rig.Raised);
        Assert.Same(win, raised.CurrentRecord);
        Assert.Same(win, raised.NextRecord);
        Assert.Null(raised.PreRecord);
        Assert.Equal([true], rig.Ends);
    }

    [Fact]
    public void Playback_never_moves_past_the_first_result_however_often_it_is_asked()
    {
        // The story deliberately holds records after its first result, at index 1. Neither a plain
        // advance nor one that names the result record itself may reach them, so Raised stays at
        // two and Ends at a single false.
        using var rig = new PlaybackRig();
        var story = Story(new BattleStartRecord(), new BattleLoseRecord(), new BattleWinRecord(), new BattleLoseRecord());

        rig.Play(story);
        // A second result used to be reached by over-advancing and ended the battle twice.
        for (var i = 0; i < 3; i++) rig.Player.RaiseNextRecord();
        rig.Player.RaiseNextRecord(story[1]);

        Assert.Equal(story.Take(2), rig.RaisedRecords);
        Assert.Equal([false], rig.Ends);
    }

    [Fact]
    public void An_advance_counts_only_for_the_current_record_of_the_current_story()
    {
        using var rig = new PlaybackRig();
        var hero = Kit.Hero();
        var first = Story(new BattleStartRecord(), new YourTurnRecord(hero), Stat(hero), new BattleWinRecord());
        rig.Play(first);
        // The ticket belongs to the turn owner's record. Its first use moves playback to the stat
        // record, which makes the ticket outdated, so the second use is ignored and three records
        // have been raised, not four.
        var stale = rig.Player.CurrentTicket!.Value;
        rig.Player.RaiseNextRecord(stale);
        rig.Player.RaiseNextRecord(stale);
        Assert.Equal(first.Take(3), rig.RaisedRecords);

        // A late completion of an abandoned battle must not move the next battle on.
        SignalHub.Get<SceneChangeSignal>(rig.Game.Context).Raise(new SceneTypeSignalArgs(SceneTypeEnum.GAME, SceneTypeEnum.HOME));
        var second = Story(new BattleStartRecord(), new YourTurnRecord(hero), Stat(hero), new BattleWinRecord());
        rig.Play(second);
        var before = rig.Raised.Count;
        rig.Player.RaiseNextRecord(stale);
        // This record was the current one of the abandoned story. Asking by record is refused just
        // like asking by ticket, because the second story is waiting at its own turn owner.
        rig.Player.RaiseNextRecord(first[2]);
        Assert.Equal(before, rig.Raised.Count);
        Assert.Empty(rig.Ends);
    }

    [Fact]
    public void The_second_battle_opens_with_no_turn_owner()
    {
        using var rig = new PlaybackRig();
        var hero = Kit.Hero();
        var owners = new List<bool>();
        // Samples the turn owner as each record is raised. The last sample of the second battle is
        // true, so the control manager has already handled the turn record when this listener runs
        // at order 0.
        SignalHub.Get<NextRecordSignal>(rig.Game.Context).RegisterListener(a => owners.Add(rig.Control.IsYourTurn(hero.InstanceId)), 0);
        rig.Play(Story(new BattleStartRecord(), new YourTurnRecord(hero), new BattleWinRecord()));
        rig.Player.RaiseNextRecord();
        owners.Clear();

        // The hero owned the turn when the first battle was won. The two leading stat records and
        // the battle start must already see that ownership cleared, which gives three times false
        // before the hero's own turn record.
        rig.Play(Story(Stat(hero), Stat(hero), new BattleStartRecord(), new YourTurnRecord(hero)));

        Assert.Equal([false, false, false, true], owners);
    }

    [Fact]
    public void A_throwing_consumer_is_logged_and_its_record_still_advances_exactly_once()
    {
        using var rig = new PlaybackRig();
        var hero = Kit.Hero();
        var damage = new BasicDamageRecord(hero, 5);
        var story = Story(new BattleStartRecord(), damage, new TurnCompleteRecord(1), new BattleWinRecord());
        // Throws on two of the four records. The damage record would otherwise wait for a visual,
        // so reaching the win without a call to RaiseNextRecord shows that the failure itself
        // released it.
        SignalHub.Get<NextRecordSignal>(rig.Game.Context).RegisterListener(a =>
        {
            if (a.CurrentRecord is BasicDamageRecord or BattleWinRecord) throw new InvalidOperationException("visual broke");
        }, 0);

        rig.Play(story);

        Assert.Equal(story, rig.RaisedRecords);
        // The win record's consumer threw before the bookkeeping saw it; the battle still ends, once.
        Assert.Equal([true], rig.Ends);
        Assert.Equal(2, rig.Game.Log.Errors.Count(e => e.Contains("visual broke")));
    }

    /// <summary>
    /// Zero covers an empty story, which raises nothing and still ends. With two turn starts, both
    /// advance by themselves and playback then runs out of records. Both cases report a loss and
    /// log an error.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_story_without_a_result_ends_as_lost_instead_of_waiting_forever(int records)
    {
        using var rig = new PlaybackRig();
        var story = Story([.. Enumerable.Range(0, records).Select(i => (StoryRecordBase)new TurnStartRecord(i))]);

        rig.Play(story);

        Assert.Equal(story, rig.RaisedRecords);
        Assert.Equal([false], rig.Ends);
        Assert.Contains(rig.Game.Log.Errors, e => e.Contains("without a result"));
    }

    [Fact]
    public void Looking_ahead_gives_a_new_list_clamped_to_the_story()
    {
        using var rig = new PlaybackRig();
        var story = Story(new BattleStartRecord(), new TurnStartRecord(1), new TurnCompleteRecord(1), new BattleWinRecord());
        rig.Play(story);

        // Playback has already run to the win, yet index 1 still means the second record: the
        // first argument counts from the start of the story, not from the cursor. A count of 10
        // from index 3 is cut to the one record left, and a start past the end gives an empty
        // list.
        Assert.Equal(story.Skip(1).Take(2), rig.Player.GetNextRecord(1, 2));
        Assert.Equal(story.Skip(3), rig.Player.GetNextRecord(3, 10));
        Assert.Empty(rig.Player.GetNextRecord(9, 2));
    }

    /// <summary>
    /// Registers the records with a real BattleStory instead of returning a plain list. StartNew
    /// hands out the list before it is filled, and the later Register calls add to that same list.
    /// </summary>
    internal static List<StoryRecordBase> Story(params StoryRecordBase[] records)
    {
        var story = new Dayfarer.Game.Battle.Flow.BattleStory();
        var list = story.StartNew();
        foreach (var record in records) story.Register(record);
        return list;
    }

    private static StatChangeRecord Stat(Dayfarer.Game.Battle.Character.CharacterBase owner) => new(owner, StatIdEnum.CURRENT_HP, 10, 9);
}
