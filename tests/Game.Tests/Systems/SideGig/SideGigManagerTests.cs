/*
 * Tests the side gig, which earns a block of coins and energy for every 20 minutes, up to 24
 * hours, and adds one randomly drawn extra reward to a claim. Open prepares a manager on a session
 * with a two-row reward table, and Session supplies a hand-driven clock and scripted draws so that
 * each amount can be worked out. Time is moved with Pass, or on the clock itself while no session
 * is open. The drawn reward and the seconds left over are saved under one key, which the relaunch
 * tests read again.
 */
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Core.Timers;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.SideGig;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Systems.SideGig;

public class SideGigManagerTests
{
    private const string Key = "SIDE_GIG_DATA";

    // Weights 10 and 20: a draw of 5 gives row 1 (50 gems), of 15 row 2 (100 coins).
    private const string Table = "[{\"COUNT\":50,\"ID\":1,\"DROP_CHANCE\":10,\"REWARD\":5},{\"COUNT\":100,\"ID\":2,\"DROP_CHANCE\":20,\"REWARD\":1}]";

    private static SideGigManager Open(HomeSession session)
    {
        // The small table replaces the resource text before the manager exists, so the draws below
        // depend on these two rows and not on shipped content.
        session.Context.Resources.SetText(SideGigRewards.TablePath, Table);
        var obj = session.NewObject("Side gig");
        obj.AddComponent<TimerHolder>();
        var manager = obj.AddComponent<SideGigManager>();
        session.Step();
        return manager;
    }

    /// <summary>
    /// Without other arguments the clock is new and the draw is 5, which gives gems. Relaunch tests
    /// must pass the same clock to both sessions, or no time would lie between them.
    /// </summary>
    private static HomeSession Session(RecordingPreferences prefs, ManualClock? clock = null, IRandomSource? random = null) =>
        new(clock ?? new ManualClock(GameHosts.Start), prefs, random ?? new ScriptedFloats(5f));

    [Fact]
    public void A_first_start_saves_an_empty_state_and_a_block_pays_333_coins_and_1_energy()
    {
        var prefs = new RecordingPreferences();
        using var session = Session(prefs);
        var manager = Open(session);

        Assert.Equal("{\"GivenRewards\":[],\"ClaimRewards\":[],\"LeftOverSeconds\":0.0}", prefs.GetString(Key));
        Assert.Equal((333, 1), (manager.GoldPerBlock(), manager.EnergyPerBlock()));
        // Without a finished block there is nothing to claim, and the result is null, not an empty
        // list.
        Assert.Null(manager.GetRewards());
    }

    /// <summary>
    /// 65 minutes are three blocks of 20 and 5 minutes over, so the next block is 15 minutes away.
    /// The claim pays 3 * 333 = 999 coins, 3 energy and the 50 gems drawn.
    /// </summary>
    [Fact]
    public void After_65_minutes_a_claim_pays_three_blocks_and_the_extra_reward_and_keeps_the_unfinished_block()
    {
        var prefs = new RecordingPreferences();
        using var session = Session(prefs);
        var manager = Open(session);
        session.Own(BackpackItemIdEnum.COIN, 0);
        session.Own(BackpackItemIdEnum.ENERGY, 0);
        session.Own(BackpackItemIdEnum.GEM, 0);
        session.Pass(TimeSpan.FromMinutes(65));

        Assert.Equal(3, manager.GetClaimableBlocks());
        Assert.Equal(TimeSpan.FromMinutes(15), manager.GetNextBlockTime());
        prefs.Clear();
        manager.ClaimReward();

        Assert.Equal((999f, 3f, 50f), (session.Amount(BackpackItemIdEnum.COIN), session.Amount(BackpackItemIdEnum.ENERGY), session.Amount(BackpackItemIdEnum.GEM)));
        Assert.Equal("{\"GivenRewards\":[],\"ClaimRewards\":[],\"LeftOverSeconds\":300.0}", prefs.GetString(Key));
        // The timer restarts at 24 hours less the 300 seconds carried over: 86400 - 300 = 86100.
        Assert.Equal(TimeSpan.FromSeconds(86100), manager.TimerHolder.GetRemainingTime());
        Assert.Empty(prefs.WrittenOutsideScope);

        // The carried five minutes make the next block complete fifteen minutes later, not five.
        session.Pass(TimeSpan.FromMinutes(5));
        Assert.Equal(0, manager.GetClaimableBlocks());
        session.Pass(TimeSpan.FromMinutes(10));
        Assert.Equal(1, manager.GetClaimableBlocks());
    }

    /// <summary>
    /// One second short of 20 minutes gives no block. The cap is 24 hours at three blocks an hour,
    /// so 72.
    /// </summary>
    [Theory]
    [InlineData(19 * 60 + 59, 0)]
    [InlineData(20 * 60, 1)]
    [InlineData(24 * 3600, 72)]
    // Blocks used to grow without end: a clock moved a day ahead paid 90 blocks for 30 hours.
    [InlineData(30 * 3600, 72)]
    [InlineData(400 * 3600, 72)]
    public void Blocks_are_whole_periods_up_to_the_maximum_hours(int seconds, int blocks)
    {
        using var session = Session(new RecordingPreferences());
        var manager = Open(session);

        session.Pass(TimeSpan.FromSeconds(seconds));

        Assert.Equal(blocks, manager.GetClaimableBlocks());
        Assert.Equal(blocks > 0, manager.RewardsClaimable());
    }

    [Fact]
    public void A_capped_claim_pays_72_blocks_and_starts_the_next_count_from_zero()
    {
        using var session = Session(new RecordingPreferences());
        var manager = Open(session);
        session.Own(BackpackItemIdEnum.COIN, 0);
        session.Pass(TimeSpan.FromHours(30));

        manager.ClaimReward();

        // 72 * 333 = 23976 coins. The six hours past the cap are dropped and not carried over,
        // unlike an unfinished block.
        Assert.Equal(72f * 333, session.Amount(BackpackItemIdEnum.COIN));
        Assert.Equal(0f, manager.SideGigData.LeftOverSeconds);
        Assert.Equal(0, manager.GetClaimableBlocks());
    }

    [Fact]
    public void A_clock_set_back_gives_no_blocks_and_a_claim_then_pays_nothing()
    {
        var clock = new ManualClock(GameHosts.Start);
        var prefs = new RecordingPreferences();
        using var session = Session(prefs, clock);
        var manager = Open(session);
        session.Own(BackpackItemIdEnum.COIN, 7);
        // The clock now reads earlier than the start of the count. That must count as no time
        // passed, with a full 20 minutes to the next block, and not as a negative number of
        // blocks.
        clock.Set(GameHosts.Start - TimeSpan.FromHours(5));
        session.Step();

        Assert.Equal(0, manager.GetClaimableBlocks());
        Assert.Equal(TimeSpan.FromMinutes(20), manager.GetNextBlockTime());
        manager.ClaimReward();
        Assert.Equal(7f, session.Amount(BackpackItemIdEnum.COIN));
    }

    /// <summary>
    /// The running weights are 10 and 30. A draw of 5 is below 10, 15 is only below 30, and 30 is
    /// below neither, so it gives -1.
    /// </summary>
    [Theory]
    [InlineData(5f, 1)]
    [InlineData(15f, 2)]
    [InlineData(30f, -1)]
    public void The_extra_reward_is_the_first_row_whose_running_weight_exceeds_the_draw(float r, int id)
    {
        var rewards = new SideGigRewards();
        rewards.Initialize(Table);
        var random = new ScriptedFloats(r);

        Assert.Equal(id, rewards.GetRandomItem(random));
        // One draw is made, over the range from 0 to the sum of the weights, 10 + 20.
        Assert.Equal((0f, 30f), random.Calls.Single());
    }

    [Fact]
    public void A_draw_that_gives_nothing_is_kept_so_filling_the_claim_ends_and_the_blocks_are_still_paid()
    {
        var prefs = new RecordingPreferences();
        // The draw lands on the total, past every row.
        using var session = Session(prefs, random: new ScriptedFloats(30f));
        var manager = Open(session);
        session.Own(BackpackItemIdEnum.COIN, 0);
        session.Pass(TimeSpan.FromMinutes(20));

        var rewards = manager.GetRewards()!;

        Assert.Equal([(BackpackItemIdEnum.COIN, 333f), (BackpackItemIdEnum.ENERGY, 1f)], rewards.Select(r => (r.BackpackItemId, r.Value)));
        // The empty draw is saved as -1 and fills its place in the claim, so it is not drawn
        // again. The reward list leaves it out and holds only the block's coins and energy.
        Assert.Equal("{\"GivenRewards\":[],\"ClaimRewards\":[-1],\"LeftOverSeconds\":0.0}", prefs.GetString(Key));
        manager.ClaimReward();
        Assert.Equal(333f, session.Amount(BackpackItemIdEnum.COIN));
    }

    [Fact]
    public void The_drawn_extra_reward_is_saved_and_is_the_same_after_a_relaunch()
    {
        var prefs = new RecordingPreferences();
        var clock = new ManualClock(GameHosts.Start);
        using (var first = Session(prefs, clock, new ScriptedFloats(15f)))
        {
            var manager = Open(first);
            first.Pass(TimeSpan.FromMinutes(40));
            var rewards = manager.GetRewards()!;
            // The coin extra reward stands first and holds the blocks' coins too.
            Assert.Equal([(BackpackItemIdEnum.COIN, 766f), (BackpackItemIdEnum.ENERGY, 2f)], rewards.Select(r => (r.BackpackItemId, r.Value)));
            Assert.Equal("{\"GivenRewards\":[],\"ClaimRewards\":[2],\"LeftOverSeconds\":0.0}", prefs.GetString(Key));
        }
        // A new draw would now be 5 and put gems first. Finding 766 coins there shows that the
        // saved draw was used.
        using var second = Session(prefs, clock, new ScriptedFloats(5f));
        var reopened = Open(second);
        Assert.Equal(766f, reopened.GetRewards()![0].Value);
    }

    [Fact]
    public void An_unreadable_state_is_kept_aside_and_a_fresh_one_saved()
    {
        var prefs = new RecordingPreferences();
        // This is valid JSON, but the text cannot be read as a number, so the state counts as
        // unreadable just like broken JSON.
        prefs.SetString(Key, "{\"LeftOverSeconds\":\"lots\"}");
        using var session = Session(prefs);

        var manager = Open(session);

        Assert.Equal(0f, manager.SideGigData.LeftOverSeconds);
        Assert.Equal("{\"LeftOverSeconds\":\"lots\"}", prefs.GetString(Key + "_BACKUP"));
        Assert.Equal("{\"GivenRewards\":[],\"ClaimRewards\":[],\"LeftOverSeconds\":0.0}", prefs.GetString(Key));
    }

    [Fact]
    public void A_relaunch_restores_the_count_without_writing_the_state()
    {
        var prefs = new RecordingPreferences();
        var clock = new ManualClock(GameHosts.Start);
        using (var first = Session(prefs, clock))
        {
            Open(first);
        }
        clock.Advance(TimeSpan.FromMinutes(45));
        prefs.Clear();

        using var second = Session(prefs, clock);
        var manager = Open(second);

        // 45 minutes contain two full blocks. The count comes from the saved timer and the clock,
        // so time spent closed counts without a write.
        Assert.Equal(2, manager.GetClaimableBlocks());
        Assert.Empty(prefs.Written);
    }
}
