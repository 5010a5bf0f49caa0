/*
 * Checks how JourneyDataManager turns a table resource into chapters, and what it reports when the
 * table cannot be used. The Manager helper boots a host, stores the table text and activates the
 * component with its path set, and the tests then query the result. Failures are read both from
 * DataError and from the log sink.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Scenes;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Tests.Journey.Table;
using Dayfarer.Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Journey;

public class JourneyDataManagerTests
{
    [Theory]
    [InlineData(0, "Chapter 1: Dawn")]
    [InlineData(1, "Chapter 1: Dawn")]
    [InlineData(2, "Chapter 2: Dusk")]
    [InlineData(5, "INDEX BLANK")]
    public void Chapter_names_count_from_one(int index, string expected)
    {
        var manager = Manager(new JArray(JourneyTableParserTests.Text(1, 1, "a", "Chapter 1: Dawn"), JourneyTableParserTests.Text(2, 1, "b", "Chapter 2: Dusk")).ToString(), out _);

        Assert.Equal(expected, manager.GetChapterName(index));
        Assert.True(manager.HasPlayableChapter);
        Assert.Equal(1, manager.GetCurrentChapter().Index);
        Assert.NotSame(manager.GetCurrentChapter(), manager.PreChapter());
    }

    [Theory]
    [InlineData(null, "The journey table 'Tables/Test' is missing.")]
    [InlineData("[]", null)]
    [InlineData("""[{"CHAPTER_INDEX": 1, "CHAPTER_NAME": "Chapter 1: x", "DAY_INDEX": 0, "GROUP_ID": 1, "STEP_TYPE": "TEXT"}]""", "Journey table, row 1, CONTENT: the column is missing.")]
    public void A_missing_empty_or_broken_table_leaves_no_playable_chapter_and_says_why(string? table, string? error)
    {
        var manager = Manager(table, out var log);

        Assert.False(manager.HasPlayableChapter);
        // An empty array is valid data, so it has no error, yet it still offers nothing to play.
        Assert.Equal(error, manager.DataError);
        if (error is not null) Assert.Contains(error, log.Errors);
        if (manager.Chapters.Count == 0) Assert.Throws<InvalidOperationException>(manager.GetCurrentChapter);
    }

    private static JourneyDataManager Manager(string? table, out Engine.Logging.MemoryLogSink log)
    {
        var (host, sink) = GameHosts.Create(new SceneBuildList().Add("empty", (_, _) => { }));
        log = sink;
        if (table is not null) host.Context.Resources.SetText("Tables/Test", table);
        host.Boot();
        var go = new GameObject("journey");
        // The object stays inactive until the path is assigned, so the component does not wake
        // with another path.
        go.SetActive(false);
        var manager = go.AddComponent<JourneyDataManager>();
        manager.JourneyDataPath = "Tables/Test";
        go.SetActive(true);
        return manager;
    }
}
