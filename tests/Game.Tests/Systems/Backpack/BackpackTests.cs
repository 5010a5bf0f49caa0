/*
 * Pins the rules of the currency store: how defaults are granted and saved, how caps limit
 * amounts, when a spend is accepted and what bad data does. Each test builds a BackpackStore over
 * in-memory preferences, mostly through Fresh, changes amounts through the store and then checks
 * its values, its events, its log or the raw saved text. Reload opens a second store over the same
 * preferences to show what was really persisted.
 */
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Tests.Support;
using static Dayfarer.Game.Systems.Backpack.BackpackItemIdEnum;

namespace Dayfarer.Game.Tests.Systems.Backpack;

public class BackpackTests
{
    /// <summary>
    /// The preferences key of the saved list. Tests read and write the raw text under it, so a
    /// changed key in the store makes them fail.
    /// </summary>
    private const string Key = "BACKPACK_ITEMS";

    /// <summary>
    /// Loads the defaults into empty preferences, so they are granted as on a first run. The
    /// preferences and the log are returned as well, for checks on what was written.
    /// </summary>
    private static (BackpackStore Store, MemoryPreferences Prefs, MemoryLogSink Log) Fresh(params (BackpackItemIdEnum, int)[] defaults)
    {
        var prefs = new MemoryPreferences();
        var log = new MemoryLogSink();
        var store = new BackpackStore(prefs, EconomyFixtures.Library(), log);
        store.LoadData(EconomyFixtures.Defaults(defaults));
        return (store, prefs, log);
    }

    /// <summary>
    /// Passes no defaults, so amounts found in the new store come from the saved text alone.
    /// </summary>
    private static BackpackStore Reload(IPreferences prefs)
    {
        var store = new BackpackStore(prefs, EconomyFixtures.Library());
        store.LoadData([]);
        return store;
    }

    [Fact]
    public void A_first_run_saves_the_defaults_in_their_order_with_the_exact_text()
    {
        var (_, prefs, _) = Fresh((COIN, 100), (GEM, 10));

        // The literal pins the entry order and both spellings of each property, with COIN saved as
        // 1 and GEM as 5. Renaming or reordering a serialized member breaks it.
        Assert.Equal(
            "[{\"backpackItemType\":1,\"value\":100.0,\"Value\":100.0,\"BackpackItemType\":1,\"OnValueChanged\":{}}," +
            "{\"backpackItemType\":5,\"value\":10.0,\"Value\":10.0,\"BackpackItemType\":5,\"OnValueChanged\":{}}]",
            prefs.GetString(Key));
    }

    [Fact]
    public void A_reload_restores_every_amount_and_raises_no_change_event()
    {
        var (store, prefs, _) = Fresh((COIN, 100), (GEM, 10));
        store.SetValue(GEM, 4.5f);
        var saved = prefs.GetString(Key);

        var reloaded = Reload(prefs);
        var heard = new List<float>();
        foreach (var item in reloaded.Items) item.OnValueChanged.RegisterListener(heard.Add, 0);

        Assert.Equal([(COIN, 100f), (GEM, 4.5f)], reloaded.Items.Select(i => (i.BackpackItemType, i.Value)));
        Assert.Empty(heard);
        Assert.Equal(saved, prefs.GetString(Key));
    }

    // A fresh profile used to start with no energy when ENERGY was granted before its cap.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cap_currencies_are_granted_first_so_a_fresh_profile_has_its_energy(bool energyListedFirst)
    {
        var (store, _, _) = energyListedFirst ? Fresh((ENERGY, 30), (MAX_ENERGY, 30)) : Fresh((MAX_ENERGY, 30), (ENERGY, 30));

        Assert.Equal(30f, store.GetBackpackItemValue(ENERGY));
        // Both listings end in the same order, so granting the cap first also decides the order of
        // the entries.
        Assert.Equal([MAX_ENERGY, ENERGY], store.Items.Select(i => i.BackpackItemType));
    }

    [Fact]
    public void A_set_is_clamped_to_the_cap_and_lowering_the_cap_leaves_the_amount_until_its_next_set()
    {
        var (store, _, _) = Fresh((MAX_ENERGY, 30));
        var heard = new List<float>();
        store.GetValueOnChangeCallback(ENERGY).RegisterListener(heard.Add, 0);

        // With a cap of 30 the 50 is stored as 30. Lowering the cap to 10 raises no ENERGY event
        // and leaves the 30; the later set to 29 is what brings it down to 10.
        store.SetValue(ENERGY, 50);
        store.SetValue(MAX_ENERGY, 10);

        Assert.Equal([30f], heard);
        Assert.Equal(30f, store.GetBackpackItemValue(ENERGY));
        store.SetValue(ENERGY, 29);
        Assert.Equal(10f, store.GetBackpackItemValue(ENERGY));
    }

    /// <summary>
    /// A balance equal to the cost is enough, and a cost of 0 succeeds and takes nothing. Negative
    /// and NaN costs are refused with the balance untouched.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, true, 0f)]
    [InlineData(4.5f, 5f, false, 4.5f)]
    [InlineData(4.5f, 0f, true, 4.5f)]
    [InlineData(4.5f, -1f, false, 4.5f)]
    [InlineData(4.5f, float.NaN, false, 4.5f)]
    public void A_spend_happens_only_when_the_balance_covers_a_sound_cost(float owned, float cost, bool bought, float left)
    {
        var (store, _, log) = Fresh();
        store.SetValue(GEM, owned);

        Assert.Equal(bought, store.BuyWithItem(GEM, cost));
        Assert.Equal(left, store.GetBackpackItemValue(GEM));
        // The log line is checked just for a positive cost that was refused. NaN compares false
        // with 0, so that case and -1 skip the check.
        if (!bought && cost > 0) Assert.Contains((LogLevel.Info, "NO MORE: GEM"), log.Lines);
    }

    [Fact]
    public void Reading_a_currency_without_an_entry_appends_a_saved_zero_entry()
    {
        var (store, prefs, _) = Fresh((COIN, 1));

        // The read itself writes: FOOD has no entry, so one with value 0 is appended and saved.
        Assert.Equal(0f, store.GetBackpackItemValue(FOOD));
        Assert.EndsWith("{\"backpackItemType\":3,\"value\":0.0,\"Value\":0.0,\"BackpackItemType\":3,\"OnValueChanged\":{}}]", prefs.GetString(Key));
    }

    [Fact]
    public void The_backpack_shows_owned_amounts_above_zero_of_shown_currencies_in_list_order()
    {
        // FOOD drops out although 5 are owned, because it is not a shown currency; COIN at 0 and
        // KNOWLEDGE set to -1 fail the above-zero rule.
        var (store, _, _) = Fresh((GEM, 3), (FOOD, 5), (COIN, 0), (ELIXIR, 2));
        store.SetValue(KNOWLEDGE, -1);

        Assert.Equal([new(GEM, 3), new(ELIXIR, 2)], store.GetShowedItems());
    }

    // An earn through the cap used to set the amount to the cap, lowering energy that stood above it.
    [Theory]
    [InlineData(20f, 5f, 25f)]
    [InlineData(28f, 5f, 30f)]
    [InlineData(35f, 5f, 35f)]
    [InlineData(35f, -5f, 30f)]
    public void An_earn_is_clamped_by_the_cap_but_never_lowers_what_is_owned(float owned, float earn, float expected)
    {
        // The cap starts at 40 so that 35 can be stored, then falls to 30 to leave an amount above
        // it. Then 28 + 5 stops at 30, 35 + 5 stays 35, and a negative earn still subtracts: 35 -
        // 5 = 30.
        var (store, _, _) = Fresh((MAX_ENERGY, 40));
        store.SetValue(ENERGY, owned);
        store.SetValue(MAX_ENERGY, 30);

        store.AddValue(ENERGY, earn);

        Assert.Equal(expected, store.GetBackpackItemValue(ENERGY));
    }

    /// <summary>
    /// One text is not JSON at all; the other is valid JSON but an object where a list is expected.
    /// Both take the same path.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"backpackItemType\":1}")]
    public void Unreadable_saved_amounts_are_kept_under_the_backup_key_and_the_defaults_start_over(string broken)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(Key, broken);
        var log = new MemoryLogSink();
        var store = new BackpackStore(prefs, EconomyFixtures.Library(), log);

        store.LoadData(EconomyFixtures.Defaults((COIN, 7)));

        Assert.Equal(broken, prefs.GetString(Key + "_BACKUP"));
        Assert.Equal(7f, store.GetBackpackItemValue(COIN));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_non_finite_amount_is_refused_and_the_saved_text_stays_readable()
    {
        var (store, prefs, log) = Fresh((COIN, 5));

        store.SetValue(COIN, float.PositiveInfinity);

        Assert.Equal(5f, store.GetBackpackItemValue(COIN));
        // Reading through a second store proves that the saved text still parses and holds the old
        // 5.
        Assert.Equal(5f, Reload(prefs).GetBackpackItemValue(COIN));
        Assert.Single(log.Errors);
    }
}
