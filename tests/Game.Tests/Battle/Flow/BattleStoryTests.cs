using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Records;

namespace Dayfarer.Game.Tests.Battle.Flow;

public class BattleStoryTests
{
    [Fact]
    public void A_record_takes_its_place_once_and_a_second_registration_is_refused()
    {
        // A record's index and hit index could be set by anyone, so registering a record again moved it
        // silently and playback's grouping of a hit's records no longer matched the list.
        var story = new BattleStory();
        story.StartNew();
        var start = new BattleStartRecord();
        story.Register(new LogRecord(null, "opening"));
        story.Register(start);

        var refused = Assert.Throws<InvalidOperationException>(() => story.Register(start));

        Assert.Contains("BATTLE_START", refused.Message, StringComparison.Ordinal);
        Assert.Equal((1, -1), (start.Index, start.HitIndex));
        Assert.Equal(2, story.Records!.Count);
    }

    [Fact]
    public void A_record_made_before_the_first_battle_is_dropped_and_can_still_join_a_story_later()
    {
        var story = new BattleStory();
        var early = new BattleWinRecord();
        story.Register(early);
        Assert.False(early.IsRegistered);

        story.StartNew();
        story.Register(early);
        Assert.Equal(0, early.Index);
    }
}
