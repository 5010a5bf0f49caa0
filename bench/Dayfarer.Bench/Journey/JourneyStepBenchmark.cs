using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Experience;
using Dayfarer.Game.Journey.Flow;
using Dayfarer.Game.Journey.Rewards;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Bench.Journey;

/// <summary>
/// One journey step of the shipped chapter without playback: the cursor moves on and every listener of
/// the step runs (the story feed queues its lines and button, a reward step queues its chips). One
/// invocation walks the whole chapter from its start to the win and counts per step (target: at most
/// 50 µs a step). Nothing handles battles or events here, so their steps cost only the announcement.
/// </summary>
[MemoryDiagnoser]
public class JourneyStepBenchmark
{
    /// <summary>The shipped chapter's steps; the setup checks it.</summary>
    private const int Steps = 58;

    private HeadlessHost _host = null!;
    private JourneyManager _journey = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions
        {
            Log = new MemoryLogSink(),
            Random = new SeededRandom(5),
            Preferences = new MemoryPreferences(),
        });
        var managers = new GameObject(_host.Context, "Journey");
        managers.SetActive(false);
        managers.AddComponent<BackpackManager>();
        var data = managers.AddComponent<JourneyDataManager>();
        _journey = managers.AddComponent<JourneyManager>();
        managers.AddComponent<JourneyExperienceManager>();
        managers.AddComponent<CanvasStoryHelper>();
        managers.AddComponent<RewardManager>();
        managers.AddComponent<JourneyRewardManager>();
        managers.SetActive(true);
        _host.Step();
        if (!data.HasPlayableChapter) throw new InvalidOperationException("The shipped chapter did not load: " + data.DataError);
        var steps = data.GetCurrentChapter().StepGroups.Sum(g => g.Steps.Count);
        if (steps != Steps) throw new InvalidOperationException($"The shipped chapter has {steps} steps; set Steps to it.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Returns the day the walk ended on, so the work cannot be skipped.</summary>
    [Benchmark(OperationsPerInvoke = Steps)]
    public int WalkChapter()
    {
        _journey.StartChapter();
        while (_journey.JourneyLive)
        {
            var group = _journey.CurrentGroup;
            if (group is not null && !group.HasStep()) _journey.NewDay();
            _journey.NextStep();
        }
        return _journey.GetDay();
    }
}
