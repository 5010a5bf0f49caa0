using System.Globalization;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Tests.Support;
using Xunit.Abstractions;

namespace Dayfarer.Game.Tests.Journey.Autoplay;

/// <summary>
/// How a fresh profile fares over whole autoplayed runs of the shipped chapter, one seed each. The
/// suite plays a few seeds; DAYFARER_AUTOPLAY_SEEDS asks for more when measuring. The figures are
/// written to the test output.
/// </summary>
public class AutoplayBalanceTests(ITestOutputHelper output)
{
    private const int DefaultSeeds = 16;
    private const int Parallel = 4;

    [Fact]
    public void A_fresh_profile_reaches_day_ten_in_most_runs()
    {
        var seeds = int.TryParse(Environment.GetEnvironmentVariable("DAYFARER_AUTOPLAY_SEEDS"), CultureInfo.InvariantCulture, out var asked) && asked > 0 ? asked : DefaultSeeds;
        var days = new int[seeds];
        var wins = new bool[seeds];
        System.Threading.Tasks.Parallel.For(1, seeds + 1, new ParallelOptions { MaxDegreeOfParallelism = Parallel }, seed =>
        {
            using var player = new JourneyAutoplayer(seed, new MemoryPreferences(), new ManualClock(GameHosts.Start));
            var result = player.PlayRun();
            days[seed - 1] = result.Day;
            wins[seed - 1] = result.IsWin;
        });

        var winRate = wins.Count(w => w) / (double)seeds;
        var reachedTen = days.Count(d => d >= 10) / (double)seeds;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{seeds} runs: won {winRate:P1}, reached day 10 in {reachedTen:P1}, median last day {days.Order().ElementAt(seeds / 2)}"));
        foreach (var group in days.GroupBy(d => d).OrderBy(g => g.Key))
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ended on day {group.Key,2}: {group.Count()}"));
        Assert.True(reachedTen > 0.5, $"only {reachedTen:P0} of runs reach day 10");
    }
}
