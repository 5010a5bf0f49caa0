/*
 * Plays simulated and hand-made battle stories through the playback director and checks when
 * records are raised and how the battle ends. Fight sets up a hero against one enemy and returns
 * the story, and RunUntilEnd steps frames until an end is reported. The rig collects raised
 * records and ends, and its time scale is set separately from the battle speed preference.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Tests.Battle.Playback;

namespace Dayfarer.Game.Tests.Presentation.Playback;

public class BattlePlaybackDirectorTests
{
    /// <summary>
    /// Each row pairs a speed setting with its time scale and the length of one way of the strike's
    /// move, in game time.
    /// </summary>
    [Theory]
    [InlineData(BattleSpeedEnum.X_1, 1f, 0.6f)]
    [InlineData(BattleSpeedEnum.X_2, 2f, 0.35f)]
    [InlineData(BattleSpeedEnum.X_3, 3f, 0.2f)]
    public void A_melee_strike_holds_its_hit_for_the_way_there_and_back_at_the_speeds_duration(BattleSpeedEnum speed, float timeScale, float duration)
    {
        using var rig = new PlaybackRig(withDirector: true);
        BattleSpeedSettings.Write(rig.Game.Preferences, speed);
        rig.TimeScale = timeScale;
        // Notes the frame in which each record is raised, so waits can be measured in frames.
        var frames = new Dictionary<StoryRecordBase, long>();
        SignalHub.Get<NextRecordSignal>(rig.Game.Context).RegisterListener(a => frames[a.CurrentRecord!] = rig.Game.Context.Time.FrameCount, 0);
        var story = Fight(rig, hp: 40);
        RunUntilEnd(rig, 120f);

        var trigger = story.OfType<WeaponTriggerRecord>().First(t => t.WeaponBase.WeaponId == WeaponIdEnum.BASIC);
        // A death inside the hit holds the rest for its animation; the records up to it follow the strike together.
        var hit = story.Where(r => r.HitIndex == trigger.Index && r != trigger).TakeWhile(r => r is not CharacterDeathRecord).ToList();
        Assert.NotEmpty(hit);
        // A strike goes there and back, so the first hit record waits two durations: 1.2 s or 72
        // frames at X_1, 0.4 s or 24 frames at X_3. The tolerance is just over one frame.
        var held = (frames[hit[0]] - frames[trigger]) / 60f;
        // The move lasts the speed's duration in game time; the time scale must not shorten it a second time.
        Assert.InRange(held, 2f * duration - 0.02f, 2f * duration + 0.02f);
        Assert.All(hit, r => Assert.Equal(frames[hit[0]], frames[r]));
        // Everything before the result is raised, plus the result itself; records after it are
        // not.
        Assert.Equal(story.TakeWhile(r => r is not (BattleWinRecord or BattleLoseRecord)).Count() + 1, rig.Raised.Count);
        Assert.Single(rig.Ends);
    }

    [Fact]
    public void Nothing_moves_while_the_game_is_paused_and_playback_resumes_where_it_stood()
    {
        using var rig = new PlaybackRig(withDirector: true);
        Fight(rig, hp: 400);
        rig.Game.Host.RunFor(1.5f);
        var shown = rig.Raised.Count;
        Assert.Empty(rig.Ends);

        rig.TimeScale = 0f;
        // Twenty seconds is far longer than the watchdog's wait of about three, so it would have
        // stepped in if paused time counted.
        rig.Game.Host.RunFor(20f);
        // Paused flights used to keep flying and the records to keep advancing under the exit dialog.
        Assert.Equal(shown, rig.Raised.Count);
        Assert.Equal(0, rig.Director!.WatchdogAdvances);

        rig.TimeScale = 1f;
        RunUntilEnd(rig, 300f);
        Assert.Single(rig.Ends);
        Assert.Equal(0, rig.Director.WatchdogAdvances);
    }

    [Fact]
    public void A_record_nobody_advances_is_moved_on_by_the_watchdog_and_the_result_still_ends_the_battle()
    {
        using var rig = new PlaybackRig(withDirector: true);
        // With the control disabled, nothing but the watchdog can advance the records.
        rig.Control.Enabled = false;
        var story = BattleStoryPlayerManagerTests.Story(new BattleStartRecord(), new TurnStartRecord(1), new BattleWinRecord());
        rig.Play(story);

        // At 2.9 s the first record is still waiting. Seven seconds more are enough for three
        // waits, the last of which moves past the win record and brings the end.
        rig.Game.Host.RunFor(2.9f);
        Assert.Single(rig.Raised);
        rig.Game.Host.RunFor(7f);

        Assert.Equal(story, rig.RaisedRecords);
        Assert.Equal([true], rig.Ends);
        Assert.Equal(3, rig.Director!.WatchdogAdvances);
        Assert.Equal(3, rig.Game.Log.Warnings.Count(w => w.Contains("moving on")));
    }

    /// <summary>
    /// Starts a battle against one enemy, whose health sets how long it lasts, and returns the
    /// simulated story. The unit source must be in place before InitializeBattle, which builds that
    /// story.
    /// </summary>
    private static List<StoryRecordBase> Fight(PlaybackRig rig, float hp)
    {
        var factory = rig.Battle.Characters;
        var hero = factory.CreateHero();
        var enemy = factory.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, hp, 10, 0);
        rig.Battle.UnitSource = () => [CharacterFactory.PlayerUnit(hero), CharacterFactory.EnemyUnit(enemy)];
        // The battle schedules its own playback, as in a run.
        rig.Battle.InitializeBattle();
        return rig.Battle.Registery!;
    }

    private static void RunUntilEnd(PlaybackRig rig, float seconds)
    {
        // The limit is counted in steps, 60 to a second: 120 s allows 7200. Running out without an
        // end fails the check below.
        for (var i = 0; i < seconds * 60 && rig.Ends.Count == 0; i++) rig.Game.Host.Step();
        Assert.NotEmpty(rig.Ends);
    }
}
