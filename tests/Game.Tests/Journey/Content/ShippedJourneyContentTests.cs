using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Journey.Content;

public class ShippedJourneyContentTests
{
    [Fact]
    public void The_shipped_journey_tables_break_no_content_rule()
    {
        using var game = new TestGame();
        var problems = GameGenerics.CheckJourneyContent().ToList();

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
