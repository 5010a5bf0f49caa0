/*
 * Guards the difficulty of chapter 1 by holding win rates from seeded fights to fixed limits. The
 * chapter is parsed from the table file in the test output folder, and a probe measures its
 * battles both with a fresh party and along the road. The figures are printed before the limits
 * are asserted, so a failing run still shows them.
 */
using System.Globalization;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Table;
using Xunit.Abstractions;

namespace Dayfarer.Game.Tests.Journey.Content;

/// <summary>How chapter 1's battles go over seeded fights (see <see cref="ChapterBattleProbe"/>); the figures are written to the test output.</summary>
public class ShippedBattleBalanceTests(ITestOutputHelper output)
{
    private const int Seeds = 200;
    private static readonly string TablePath = Path.Combine(AppContext.BaseDirectory, "Resources", "Tables", "JourneyTable.json");

    [Fact]
    public void Early_battles_are_usually_won_and_the_boss_is_hard()
    {
        var chapter = JourneyTableParser.Parse(File.ReadAllText(TablePath), out var error)[0];
        Assert.Null(error);

        var odds = new ChapterBattleProbe(chapter).Measure(Seeds);

        foreach (var o in odds)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"day {o.Day,2} {o.Kind,-12} {o.Enemies,-48} fresh {o.Fresh,5:P0}   road: reached {o.Reached,3}, won {o.OnTheRoad,5:P0}"));
        // Wins of the last battle count as clearing the chapter. The cast keeps the division
        // fractional: 80 wins of 200 give 0.4, the highest share that passes.
        var cleared = odds[^1].Won / (double)Seeds;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"chapter cleared on the road: {cleared:P1}"));
        Assert.All(odds.Take(2), o => Assert.True(o.Fresh >= 0.9 && o.OnTheRoad >= 0.9, $"day {o.Day}: the first battles are won only {o.Fresh:P0} fresh, {o.OnTheRoad:P0} on the road"));
        var boss = Assert.Single(odds, o => o.Kind == BattleContentTypeEnum.BOSS_BATTLE);
        Assert.True(boss.Fresh <= 0.05, $"a fresh party beats the boss in {boss.Fresh:P0} of fights");
        Assert.True(cleared <= 0.4, $"the chapter is cleared in {cleared:P0} of walks without a single skill");
    }
}
