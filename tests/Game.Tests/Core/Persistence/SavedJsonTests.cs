/*
 * Pins down the JSON format of saved data, since a change here would alter how existing saves are
 * read. Record gathers the delicate cases: inherited and private fields, an enum, a dictionary
 * with enum keys, an event and members without a setter. One test fixes the exact text written,
 * another reads altered text back, and the rest cover float notation and independence from the
 * thread's culture.
 */
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Persistence;
using Newtonsoft.Json;

namespace Dayfarer.Game.Tests.Core.Persistence;

public class SavedJsonTests
{
    public enum Kind
    {
        BLANK = 0,
        GOLD = 1,
        GEM = 2,
    }

    public class BaseRecord
    {
        public int BaseField;

        public string BaseName { get; set; } = "b";
    }

    public sealed class Record : BaseRecord
    {
        public float Amount = 250f;

        /// <summary>
        /// Private, so it is saved only because of the attribute; Derived depends on it, which lets
        /// the tests see whether it was restored.
        /// </summary>
        [JsonProperty]
        private int _hidden = 3;

        public Kind Kind = Kind.GEM;

        public Dictionary<Kind, float> Totals { get; set; } = new() { [Kind.GOLD] = 0.1f, [Kind.GEM] = 2f };

        public ActionSignal<int> Changed { get; set; } = new();

        public int Derived => _hidden * 2;

        public List<int> Fixed { get; } = [1];
    }

    [Fact]
    public void Writes_fields_first_base_first_in_declaration_order_with_contract_numbers()
    {
        var record = new Record();
        // Adds a listener so that the expected empty object for Changed proves that listeners stay
        // out of the save.
        record.Changed.RegisterListener(static _ => { }, 0);

        // Fields come before properties, and inherited ones lead within each group. An enum is
        // written as its number when it is a value (2) but by name when it is a dictionary key
        // (GEM).
        Assert.Equal(
            "{\"BaseField\":0,\"Amount\":250.0,\"_hidden\":3,\"Kind\":2,\"BaseName\":\"b\"," +
            "\"Totals\":{\"GOLD\":0.1,\"GEM\":2.0},\"Changed\":{},\"Derived\":6,\"Fixed\":[1]}",
            SavedJson.Serialize(record));
    }

    [Fact]
    public void Reads_back_a_fresh_event_and_skips_members_without_setter()
    {
        // Derived and Fixed have no setter, so 99 and [8,9] are ignored: Derived is computed as 4
        // * 2 = 8 and Fixed keeps its own [1].
        const string text = "{\"Amount\":1.5,\"_hidden\":4,\"Kind\":1,\"Totals\":{\"GEM\":7.0}," +
            "\"Changed\":{\"ListenerCount\":5},\"Derived\":99,\"Fixed\":[8,9]}";

        var record = SavedJson.Deserialize<Record>(text)!;

        Assert.Equal(1.5f, record.Amount);
        Assert.Equal(Kind.GOLD, record.Kind);
        Assert.Equal(8, record.Derived);
        // Saved entries land on top of the record's own defaults, as the serializer's default settings do.
        Assert.Equal(new Dictionary<Kind, float> { [Kind.GOLD] = 0.1f, [Kind.GEM] = 7f }, record.Totals);
        Assert.Equal(0, record.Changed.ListenerCount);
        Assert.Equal([1], record.Fixed);
    }

    /// <summary>
    /// Whole numbers keep a ".0", and other values use the fewest digits that read back as the same
    /// float, as with 0.33333334 for a third.
    /// </summary>
    [Theory]
    [InlineData(250f, "250.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f / 3f, "0.33333334")]
    [InlineData(-2.5f, "-2.5")]
    [InlineData(0f, "0.0")]
    public void Floats_are_shortest_round_trip_with_a_decimal_point(float value, string expected)
    {
        var text = SavedJson.Serialize(value);

        Assert.Equal(expected, text);
        Assert.Equal(value, SavedJson.Deserialize<float>(text));
    }

    [Fact]
    public void Writing_does_not_depend_on_the_device_culture()
    {
        var before = Thread.CurrentThread.CurrentCulture;
        try
        {
            // German formatting uses a decimal comma, which would make 1.5 invalid as a JSON
            // number.
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("{\"Amount\":1.5}", SavedJson.Serialize(new { Amount = 1.5f }));
        }
        finally
        {
            // Restored even after a failure, because the thread may go on to run other tests.
            Thread.CurrentThread.CurrentCulture = before;
        }
    }
}
