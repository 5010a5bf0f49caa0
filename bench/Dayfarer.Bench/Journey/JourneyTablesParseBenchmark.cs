using BenchmarkDotNet.Attributes;
using Dayfarer.Game.Journey.Chapters;
using Dayfarer.Game.Journey.Table;

namespace Dayfarer.Bench.Journey;

/// <summary>Reading the shipped journey content from its text: the journey table into chapters, the event texts and the chapter reward track (target: at most 5 ms).</summary>
[MemoryDiagnoser]
public class JourneyTablesParseBenchmark
{
    private string _journey = "";
    private string _eventTexts = "";
    private string _rewardTrack = "";

    [GlobalSetup]
    public void Setup()
    {
        var tables = Path.Combine(AppContext.BaseDirectory, "Resources", "Tables");
        _journey = File.ReadAllText(Path.Combine(tables, "JourneyTable.json"));
        _eventTexts = File.ReadAllText(Path.Combine(tables, "EventTexts.json"));
        _rewardTrack = File.ReadAllText(Path.Combine(tables, "ChapterRewardTable.json"));
    }

    /// <summary>Returns the steps, texts and milestones read, so the work cannot be skipped.</summary>
    [Benchmark]
    public int ParseShippedTables()
    {
        var chapters = JourneyTableParser.Parse(_journey, out var error);
        if (error is not null) throw error;
        return chapters.Sum(c => c.StepGroups.Sum(g => g.Steps.Count))
            + EventTextTableParser.Parse(_eventTexts).Count
            + ChapterRewardTableParser.Parse(_rewardTrack).Count;
    }
}
