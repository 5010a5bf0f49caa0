/*
 * Checks how the event text table is read from JSON and how a scheme is looked up by event id. The
 * tests parse a small literal table, then inspect the schemes, their kinds and the lines within a
 * kind. A bad row must raise a JourneyDataException whose message names the row and the column.
 */
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Table;

namespace Dayfarer.Game.Tests.Journey.Table;

public class EventTextTableParserTests
{
    /// <summary>
    /// The two REST rows exercise duplicate ids, the BLANK cells exercise omitted kinds, and "a/"
    /// exercises an empty last line.
    /// </summary>
    private const string Table = """
        [
          {"ID": "REST", "ENTER_INFO": "A fire crackles./Smoke rises.", "ENTER": "You rest.", "LEAVE": "BLANK", "WIN": "BLANK", "LOSE": "BLANK"},
          {"ID": "REST", "ENTER_INFO": "Shadowed", "ENTER": "BLANK", "LEAVE": "BLANK", "WIN": "BLANK", "LOSE": "BLANK"},
          {"ID": "SACRIFICE", "ENTER_INFO": "BLANK", "ENTER": "a/", "LEAVE": "Bye", "WIN": "BLANK", "LOSE": "BLANK"}
        ]
        """;

    [Fact]
    public void Each_row_becomes_a_scheme_with_its_kinds_in_order_and_a_lookup_takes_the_first_row()
    {
        var schemes = EventTextTableParser.Parse(Table);

        Assert.Equal([EventIdEnum.REST, EventIdEnum.REST, EventIdEnum.SACRIFICE], schemes.Select(s => s.Id));
        var rest = EventTextTableParser.Find(schemes, EventIdEnum.REST)!;
        Assert.Equal([EventInfoTypeEnum.ENTER_INFO, EventInfoTypeEnum.ENTER], rest.InfoList.Select(k => k.Id));
        Assert.Equal(["A fire crackles.", "Smoke rises."], rest.InfoList[0].InfoList);
        Assert.Equal(["a", ""], schemes[2].InfoList[0].InfoList);
        // REST's LEAVE cell is BLANK, so that kind is absent and the request answers with a
        // message instead of throwing.
        Assert.Equal("Key Not Found: LEAVE", rest.GetRandomInfo(EventInfoTypeEnum.LEAVE));
        Assert.Null(EventTextTableParser.Find(schemes, EventIdEnum.BET));
    }

    [Theory]
    [InlineData("""[{"ID": "NAP", "ENTER_INFO": "x", "ENTER": "x", "LEAVE": "x", "WIN": "x", "LOSE": "x"}]""", "Event text table, row 1, ID: 'NAP' is not one of EventIdEnum.")]
    [InlineData("""[{"ID": "REST", "ENTER_INFO": "x", "ENTER": "x", "LEAVE": "x", "WIN": "x"}]""", "Event text table, row 1, LOSE: the column is missing.")]
    public void A_bad_row_names_its_row_and_column(string table, string message)
    {
        Assert.Equal(message, Assert.Throws<JourneyDataException>(() => EventTextTableParser.Parse(table)).Message);
    }
}
