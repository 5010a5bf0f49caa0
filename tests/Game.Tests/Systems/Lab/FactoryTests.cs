/*
 * Follows a lab factory through its rounds: waiting (saved as 1 for progress, 2 for claimable, 3
 * for waiting), running on a timer, and paying out a claim. Each test builds a HomeSession over a
 * hand-driven clock and a preference store that records writes, then adds a factory through
 * AddFactory. A relaunch is played by opening another session on the same clock and store. The
 * factory's state and its timer are saved under two different keys, and both must survive for a
 * round to go on.
 */
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Core.Timers;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Lab;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Systems.Lab;

public class FactoryTests
{
    /// <summary>
    /// This is the data key with factory_ in front. The data key joins name, item type and
    /// duration, so changing any of these in Farm means changing this text.
    /// </summary>
    private const string Key = "factory_Farm_FOOD_3600";

    /// <summary>
    /// With checkMax the amount of ELIXIR the player owns is the cap for FOOD. One round lasts 3600
    /// seconds and yields 50.
    /// </summary>
    private static FactoryItemConfig Farm(bool startRequired = true, bool autoClaim = false, bool checkMax = false) => new()
    {
        Name = "Farm",
        Item = new FactoryItem
        {
            Type = BackpackItemIdEnum.FOOD,
            MaxValueType = BackpackItemIdEnum.ELIXIR,
            CheckMaxValue = checkMax,
            StartRequired = startRequired,
            AutoClaim = autoClaim,
            CountPerClaim = 50,
            Duration = 3600,
        },
    };

    /// <summary>
    /// The TimerHolder goes on the object before the factory that uses it. The listener is
    /// registered before the first step, so a state announced while the factory loads would be
    /// heard too.
    /// </summary>
    private static Factory AddFactory(HomeSession session, FactoryItemConfig config, List<FactoryStateTypeEnum>? heard = null)
    {
        var obj = session.NewObject("Factory object");
        obj.AddComponent<TimerHolder>();
        var factory = obj.AddComponent(new Factory { Config = config });
        factory.StateChangedEvent.RegisterListener(s => heard?.Add(s), 0);
        session.Step();
        return factory;
    }

    [Fact]
    public void A_new_factory_saves_waiting_and_a_start_saves_progress_under_its_stable_key()
    {
        var prefs = new RecordingPreferences();
        using var session = new HomeSession(new ManualClock(GameHosts.Start), prefs);
        var factory = AddFactory(session, Farm());

        Assert.Equal("Farm_FOOD_3600", factory.DataKey);
        Assert.Equal("{\"State\":3}", prefs.GetString(Key));
        Assert.Equal(FactoryStateTypeEnum.WAIT_FOR_START, factory.State);

        factory.StartFactory();

        Assert.Equal("{\"State\":1}", prefs.GetString(Key));
        // The timer saves its own entry under the plain data key, apart from the factory's state.
        Assert.Equal("-8584975396854775808", prefs.GetString("Farm_FOOD_3600"));
        Assert.Equal(TimeStateTypeEnum.STARTED, factory.TimerHolder.State);
    }

    /// <summary>
    /// A capped claim gives 180 + 50 = 230, cut to 200, while 100 + 50 = 150 stays under the cap.
    /// An owner of 250 gains nothing and loses nothing.
    /// </summary>
    [Theory]
    // owned, cap currency, capped claim → after the claim
    [InlineData(180f, 200f, true, 200f)]
    [InlineData(180f, 200f, false, 230f)]
    [InlineData(100f, 200f, true, 150f)]
    // A claim used to set the amount to the cap even when the player already held more than the cap.
    [InlineData(250f, 200f, true, 250f)]
    public void A_claim_adds_its_count_up_to_the_cap_and_never_lowers_the_amount(float owned, float cap, bool checkMax, float expected)
    {
        using var session = new HomeSession(new ManualClock(GameHosts.Start), new RecordingPreferences());
        var factory = AddFactory(session, Farm(checkMax: checkMax));
        session.Own(BackpackItemIdEnum.FOOD, owned);
        session.Own(BackpackItemIdEnum.ELIXIR, cap);
        factory.StartFactory();

        session.Pass(TimeSpan.FromMinutes(60));
        Assert.Equal(FactoryStateTypeEnum.CLAIMABLE, factory.State);
        factory.ClaimItem();
        // The first claim has already put the factory back to waiting, so the second must pay
        // nothing: 100 becomes 150, not 200.
        factory.ClaimItem();

        Assert.Equal(expected, session.Amount(BackpackItemIdEnum.FOOD));
        Assert.Equal(FactoryStateTypeEnum.WAIT_FOR_START, factory.State);
        Assert.Equal("{\"State\":3}", session.Preferences.GetString(Key));
    }

    /// <summary>
    /// The round sees 10 minutes of play and 20 closed, which leaves 30 of its 60. Another 40
    /// closed bring it to 70, past the end, so the third session finds it claimable. Without auto
    /// claim the 10 owned stay as they are.
    /// </summary>
    [Fact]
    public void A_round_runs_on_while_the_game_is_closed()
    {
        var prefs = new RecordingPreferences();
        var clock = new ManualClock(GameHosts.Start);
        using (var first = new HomeSession(clock, prefs))
        {
            AddFactory(first, Farm()).StartFactory();
            first.Pass(TimeSpan.FromMinutes(10));
        }

        clock.Advance(TimeSpan.FromMinutes(20));
        using (var second = new HomeSession(clock, prefs))
        {
            var factory = AddFactory(second, Farm());
            Assert.Equal(FactoryStateTypeEnum.PROGRESS, factory.State);
            Assert.Equal(TimeSpan.FromMinutes(30), factory.TimerHolder.GetRemainingTime());
        }

        clock.Advance(TimeSpan.FromMinutes(40));
        using (var third = new HomeSession(clock, prefs))
        {
            third.Own(BackpackItemIdEnum.FOOD, 10);
            var factory = AddFactory(third, Farm());
            Assert.Equal(FactoryStateTypeEnum.CLAIMABLE, factory.State);
            Assert.Equal("{\"State\":2}", prefs.GetString(Key));
            Assert.Equal(10f, third.Amount(BackpackItemIdEnum.FOOD));
        }
    }

    [Fact]
    public void An_auto_claim_factory_pays_at_load_what_it_produced_while_closed()
    {
        var prefs = new RecordingPreferences();
        var clock = new ManualClock(GameHosts.Start);
        using (var first = new HomeSession(clock, prefs))
        {
            AddFactory(first, Farm(autoClaim: true)).StartFactory();
        }
        clock.Advance(TimeSpan.FromMinutes(70));
        using var second = new HomeSession(clock, prefs);
        // The amount must be set before the factory is added, because the payout happens during
        // its first step.
        second.Own(BackpackItemIdEnum.FOOD, 10);

        var factory = AddFactory(second, Farm(autoClaim: true));

        // Seventy minutes hold one full round, so 10 + 50 = 60. The 10 minutes left over earn
        // nothing, and since this factory needs a start no second round begins.
        Assert.Equal(60f, second.Amount(BackpackItemIdEnum.FOOD));
        Assert.Equal(FactoryStateTypeEnum.WAIT_FOR_START, factory.State);
    }

    [Fact]
    public void A_factory_that_needs_no_start_starts_on_load_and_again_after_each_claim()
    {
        using var session = new HomeSession(new ManualClock(GameHosts.Start), new RecordingPreferences());
        var factory = AddFactory(session, Farm(startRequired: false));
        Assert.Equal(FactoryStateTypeEnum.PROGRESS, factory.State);

        // The finished round waits for its claim. Only the claim starts the next one, which is why
        // a full hour remains afterwards.
        session.Pass(TimeSpan.FromHours(1));
        factory.ClaimItem();

        Assert.Equal(FactoryStateTypeEnum.PROGRESS, factory.State);
        Assert.Equal(TimeSpan.FromHours(1), factory.TimerHolder.GetRemainingTime());
        Assert.Equal(50f, session.Amount(BackpackItemIdEnum.FOOD));
    }

    [Fact]
    public void A_claim_writes_the_currency_the_state_and_the_new_round_in_one_scope()
    {
        var prefs = new RecordingPreferences();
        using var session = new HomeSession(new ManualClock(GameHosts.Start), prefs);
        var factory = AddFactory(session, Farm(startRequired: false));
        session.Pass(TimeSpan.FromHours(1));
        // Clear forgets the recorded writes but keeps the stored values, so only what the claim
        // writes is examined below.
        prefs.Clear();

        factory.ClaimItem();

        Assert.Contains(Key, prefs.Written);
        Assert.Contains("BACKPACK_ITEMS", prefs.Written);
        Assert.Contains("Farm_FOOD_3600", prefs.Written);
        // Currency, state and timer must be saved together. If they were saved apart, a process
        // ending in between could keep the payment and still offer the same claim again.
        Assert.Empty(prefs.WrittenOutsideScope);
    }

    /// <summary>
    /// The clock stands still between the two sessions, so the round is still running and loading
    /// it changes nothing that would need an event or a write.
    /// </summary>
    [Fact]
    public void A_relaunch_on_the_same_store_restores_the_state_without_announcing_or_writing_anything()
    {
        var prefs = new RecordingPreferences();
        var clock = new ManualClock(GameHosts.Start);
        using (var first = new HomeSession(clock, prefs))
        {
            AddFactory(first, Farm()).StartFactory();
        }
        var before = prefs.Snapshot();
        prefs.Clear();

        using var second = new HomeSession(clock, prefs);
        var heard = new List<FactoryStateTypeEnum>();
        var factory = AddFactory(second, Farm(), heard);

        Assert.Equal(FactoryStateTypeEnum.PROGRESS, factory.State);
        Assert.Empty(heard);
        Assert.DoesNotContain(prefs.Written, k => k.StartsWith("factory_", StringComparison.Ordinal) || k == "Farm_FOOD_3600");
        Assert.Equal(before[Key], prefs.GetString(Key));
    }

    [Fact]
    public void An_unreadable_state_is_kept_aside_and_the_factory_waits_again()
    {
        var prefs = new RecordingPreferences();
        // The JSON breaks off after the colon. Loading must copy this text to the backup key
        // before it saves the fresh waiting state over it.
        prefs.SetString(Key, "{\"State\":");
        using var session = new HomeSession(new ManualClock(GameHosts.Start), prefs);

        var factory = AddFactory(session, Farm());

        Assert.Equal(FactoryStateTypeEnum.WAIT_FOR_START, factory.State);
        Assert.Equal("{\"State\":", prefs.GetString(Key + "_BACKUP"));
        Assert.Equal("{\"State\":3}", prefs.GetString(Key));
    }

    [Fact]
    public void The_data_key_uses_invariant_text_whatever_the_device_culture()
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // German writes 90.5 with a comma. A key that followed the device culture would change
        // with the language setting, and the saved state would no longer be found. The finally
        // block puts the culture back for other tests.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            var config = Farm();
            config.Item.Duration = 90.5f;
            // The configured name wins, so the object name passed here leaves no trace in the key.
            Assert.Equal("Farm_FOOD_90.5", Factory.BuildDataKey(config, "Renamed object"));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }
}
