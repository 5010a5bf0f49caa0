using System.Diagnostics;
using System.Globalization;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Tests.Support;
using Dayfarer.Tools.PrefsChild;

namespace Dayfarer.Engine.Tests.Preferences;

/// <summary>
/// A child process writes scopes into the store and is killed at a random moment, over and over:
/// after every kill the store must open as it is (never set aside), every scope must be whole or
/// absent, and every scope the child reported committed must be there. Every third store is written
/// and killed a second time, so a killed store is also reopened and written on. Set
/// DAYFARER_KILL_TRIALS to the number of kills for a longer run (the suite kills 200 times).
/// </summary>
public sealed class SqliteKillTests
{
    private const int SuiteKills = 200;

    private static string ChildPath => typeof(SqliteKillTests).Assembly.Location.Replace("Dayfarer.Engine.Tests.dll", "Dayfarer.Tools.PrefsChild.dll", StringComparison.Ordinal);

    [Fact]
    public void A_write_survives_the_process_being_killed_right_after_it_returns()
    {
        using var folder = new StoreFolder();
        using var process = Start(folder.DbPath, "OWNED_CHARACTERS", "[2,4]");
        Assert.Equal("written", process.StandardOutput.ReadLine());
        process.Kill(entireProcessTree: true);
        process.WaitForExit();

        using var prefs = new SqlitePreferences(folder.DbPath, new MemoryLogSink());
        Assert.Equal("[2,4]", prefs.GetString("OWNED_CHARACTERS"));
    }

    [Fact]
    public async Task Scopes_are_whole_or_absent_after_the_writer_is_killed_at_random_moments()
    {
        var target = int.TryParse(Environment.GetEnvironmentVariable("DAYFARER_KILL_TRIALS"), CultureInfo.InvariantCulture, out var n) && n > 0 ? n : SuiteKills;
        // Stores 0, 3, 6, ... are killed twice: three stores give four kills.
        var trials = (target * 3 + 3) / 4;
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 2, 8) };
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        var committed = 0L;
        var kills = 0L;
        var watch = Stopwatch.StartNew();

        await Parallel.ForEachAsync(Enumerable.Range(0, trials), parallel, async (trial, cancel) =>
        {
            try
            {
                var (scopes, killed) = await RunTrial(trial, cancel);
                Interlocked.Add(ref committed, scopes);
                Interlocked.Add(ref kills, killed);
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                failures.Add($"trial {trial}: {e.Message}");
            }
        });

        Assert.True(kills >= target, $"only {kills} kills");
        Console.WriteLine($"kill test: {trials} stores, {kills} kills, {committed} scopes acknowledged, {failures.Count} failures, {watch.Elapsed.TotalSeconds:0.0} s");
        Assert.True(failures.IsEmpty, string.Join(Environment.NewLine, failures.Take(10)));
    }

    /// <summary>One kill: a fresh store (or, every third trial, the store of a previous kill run again), a random moment.</summary>
    private static async Task<(long Scopes, int Kills)> RunTrial(int trial, CancellationToken cancel)
    {
        using var folder = new StoreFolder();
        var random = new Random(trial);
        var acknowledged = -1;
        var rounds = trial % 3 == 0 ? 2 : 1;
        for (var round = 0; round < rounds; round++)
        {
            using var process = Start("scopes", folder.DbPath, (trial * 7 + round).ToString(CultureInfo.InvariantCulture));
            var ready = new TaskCompletionSource();
            process.OutputDataReceived += (_, line) =>
            {
                if (line.Data == "ready") ready.TrySetResult();
                else if (int.TryParse(line.Data, CultureInfo.InvariantCulture, out var done)) Volatile.Write(ref acknowledged, done);
            };
            process.BeginOutputReadLine();
            // Half the kills land while the store is still opening, half in the middle of writing.
            if (random.Next(2) == 0) await Task.Delay(random.Next(0, 150), cancel);
            else
            {
                await ready.Task.WaitAsync(TimeSpan.FromSeconds(30), cancel);
                await Task.Delay(random.Next(0, 60), cancel);
            }
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync(cancel);
            Check(folder.DbPath, Volatile.Read(ref acknowledged));
        }
        return (acknowledged + 1, rounds);
    }

    private static void Check(string db, int acknowledged)
    {
        if (!File.Exists(db))
        {
            if (acknowledged >= 0) throw new InvalidOperationException($"scope {acknowledged} was acknowledged but the store is gone");
            return;
        }
        var log = new MemoryLogSink();
        using var prefs = new SqlitePreferences(db, log);
        if (prefs.SetAsidePath is not null) throw new InvalidOperationException($"the store was set aside: {string.Join(" | ", log.Errors)}");
        var last = prefs.GetInt(ScopeWriter.LastKey, -1);
        if (last < acknowledged) throw new InvalidOperationException($"scope {acknowledged} was acknowledged but the store ends at {last}");
        for (var group = 0; group < ScopeWriter.Groups; group++)
        {
            var numbers = Enumerable.Range(0, ScopeWriter.KeysPerGroup)
                .Select(i => prefs.HasKey(ScopeWriter.Key(group, i)) ? prefs.GetString(ScopeWriter.Key(group, i)).Split(':')[0] : "absent")
                .Distinct()
                .ToList();
            if (numbers.Count != 1) throw new InvalidOperationException($"group {group} holds a broken scope: {string.Join(", ", numbers)}");
            var expected = LatestScopeOf(group, last);
            var actual = numbers[0] == "absent" ? -1 : int.Parse(numbers[0], CultureInfo.InvariantCulture);
            if (actual != expected) throw new InvalidOperationException($"group {group} holds scope {actual}, but the last scope {last} means {expected}");
        }
    }

    private static int LatestScopeOf(int group, int last) => last < group ? -1 : last - ((last - group) % ScopeWriter.Groups);

    private static Process Start(params string[] args)
    {
        Assert.True(File.Exists(ChildPath), $"missing {ChildPath}");
        var start = new ProcessStartInfo("dotnet", [ChildPath, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        return Process.Start(start)!;
    }
}
