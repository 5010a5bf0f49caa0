/*
 * Tests the two call limiters and the text matching used for searching. Debounce postpones an
 * action and lets each new call replace the waiting one, while Throttle runs an action at once and
 * refuses others until its interval has passed. Both are driven by the game clock, which the tests
 * advance in small frames with Host.RunFor. The edit distance and the similarity built on it are
 * plain functions checked against known pairs.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Limiting;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Core.Limiting;

public sealed class Runner : Component;

public class DebounceTests
{
    private const float Step = 0.05f;

    [Fact]
    public void Only_the_last_of_a_burst_runs_one_interval_after_it()
    {
        using var game = new TestGame();
        var runner = new GameObject(game.Context, "Exchange").AddComponent<Runner>();
        var debounce = new Debounce();
        var ran = new List<(string Which, double At)>();
        var time = game.Context.Time;

        // The calls come at 0, 0.3 and 0.6 s, and each restarts the one-second wait, so only the
        // third runs, at 0.6 + 1 = 1.6 s.
        foreach (var which in new[] { "first", "second", "third" })
        {
            debounce.Run(() => ran.Add((which, time.Time)), 1f, runner);
            game.Host.RunFor(0.3f, Step);
        }
        game.Host.RunFor(2f, Step);

        var (name, at) = Assert.Single(ran);
        Assert.Equal("third", name);
        Assert.Equal(1.6, at, 3);
    }

    [Fact]
    public void The_wait_follows_scaled_time()
    {
        using var game = new TestGame();
        var runner = new GameObject(game.Context, "Exchange").AddComponent<Runner>();
        var debounce = new Debounce();
        var runs = 0;
        // At half speed one scaled second takes two seconds of frames: 1.9 s give 0.95 and nothing
        // runs, 2.1 s give 1.05 and the action has run.
        game.Context.Time.TimeScale = 0.5f;

        debounce.Run(() => runs++, 1f, runner);
        game.Host.RunFor(1.9f, Step);
        Assert.Equal(0, runs);
        game.Host.RunFor(0.2f, Step);

        Assert.Equal(1, runs);
    }

    [Fact]
    public void Reset_and_a_disabled_component_cancel_the_pending_call()
    {
        using var game = new TestGame();
        var runner = new GameObject(game.Context, "Exchange").AddComponent<Runner>();
        var debounce = new Debounce();
        var runs = 0;

        // Tries both ways of cancelling in turn. Each 1.5 s run outlasts the one-second wait, so a
        // call that survived would be counted.
        debounce.Run(() => runs++, 1f, runner);
        debounce.ResetTime(runner);
        game.Host.RunFor(1.5f, Step);
        debounce.Run(() => runs++, 1f, runner);
        runner.Enabled = false;
        game.Host.RunFor(1.5f, Step);

        Assert.Equal(0, runs);
        Assert.False(debounce.IsPending);
    }
}

public class ThrottleTests
{
    [Fact]
    public void At_most_one_request_runs_per_interval_and_reset_opens_it_again()
    {
        using var game = new TestGame();
        var throttle = new Throttle();
        var ran = new List<double>();
        void Request() => throttle.Run(() => ran.Add(game.Context.Time.Time), 2f);

        game.Host.Step(0.0001f);
        // This request runs at once, the one at 1 s falls inside the two-second interval and is
        // dropped, and the one at 2.5 s runs. After the reset a further request runs in the same
        // frame, which makes three.
        Request();
        game.Host.RunFor(1f, 0.05f);
        Request();
        game.Host.RunFor(1.5f, 0.05f);
        Request();
        throttle.ResetTimer();
        Request();

        Assert.Equal(3, ran.Count);
        Assert.Equal(0.0, ran[0], 3);
        Assert.Equal(2.5, ran[1], 1);
        Assert.Equal(ran[1], ran[2]);
    }
}

public class SearchBarAlgorithmTests
{
    /// <summary>
    /// Counts single-letter insertions, deletions and replacements: flaw becomes lawn by dropping f
    /// and adding n, so 2. Letter case counts as a difference, and the distance is the same in both
    /// directions.
    /// </summary>
    [Theory]
    [InlineData("kitten", "sitting", 3)]
    [InlineData("A", "a", 1)]
    [InlineData("", "", 0)]
    [InlineData("", "abc", 3)]
    [InlineData("flaw", "lawn", 2)]
    [InlineData("gold", "gold", 0)]
    public void Edit_distance(string a, string b, int expected)
    {
        Assert.Equal(expected, SearchBarAlgorithm.CalculateLevenshteinDistance(a, b));
        Assert.Equal(expected, SearchBarAlgorithm.CalculateLevenshteinDistance(b, a));
    }

    /// <summary>
    /// One minus the distance divided by the longer length: gem and gems differ by 1 in 4, giving
    /// 0.75. Two empty texts count as identical, although that length is zero.
    /// </summary>
    [Theory]
    [InlineData("", "", 1f)]
    [InlineData("abc", "abd", 1f - (1f / 3f))]
    [InlineData("abc", "xyz", 0f)]
    [InlineData("gem", "gems", 0.75f)]
    public void Similarity(string a, string b, float expected)
    {
        Assert.Equal(expected, SearchBarAlgorithm.CalculateSimilarity(a, b), 5);
    }
}
