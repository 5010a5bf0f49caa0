using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Journey.Table;

namespace Dayfarer.Game.Journey;

/// <summary>
/// Holds the chapters of the journey table, read once when the manager is made. Every run plays a
/// fresh copy of the first chapter; a table that cannot be read is logged with its row and column and
/// leaves the journey without a playable chapter, which <see cref="HasPlayableChapter"/> tells before
/// a run is paid for.
/// </summary>
public sealed class JourneyDataManager : SerializedMonoSingleton<JourneyDataManager>
{
    public const string DefaultJourneyDataPath = "Tables/JourneyTable";
    public const string IndexBlank = "INDEX BLANK";

    private List<Chapter> _chapters = [];

    /// <summary>Resource path of the journey table.</summary>
    public string JourneyDataPath { get; set; } = DefaultJourneyDataPath;

    /// <summary>Why the table could not be read, when it could not.</summary>
    public string? DataError { get; private set; }

    public IReadOnlyList<Chapter> Chapters => _chapters;

    /// <summary>True when the first chapter has at least one step to play.</summary>
    public bool HasPlayableChapter => _chapters.Count > 0 && _chapters[0].StepGroups.Any(g => g.Steps.Count > 0);

    public void DeserializeData()
    {
        var text = Context.Resources.LoadText(JourneyDataPath);
        if (text is null)
        {
            _chapters = [];
            DataError = $"The journey table '{JourneyDataPath}' is missing.";
            Context.Log.Error(DataError);
            return;
        }
        _chapters = JourneyTableParser.Parse(text, out var error);
        DataError = error?.Message;
        if (error is not null) Context.Log.Error(error.Message);
    }

    /// <summary>A run's own copy of the first chapter (its steps are shared with the table).</summary>
    public Chapter GetCurrentChapter() =>
        _chapters.Count > 0 ? new Chapter(_chapters[0]) : throw new InvalidOperationException("The journey table has no chapter. " + DataError);

    public Chapter PreChapter() => GetCurrentChapter();

    /// <summary>The name of chapter <paramref name="rewardChapterIndex"/> counted from 1 (0 or less: the first); "INDEX BLANK" past the end.</summary>
    public string GetChapterName(int rewardChapterIndex)
    {
        var index = Math.Max(rewardChapterIndex, 1) - 1;
        return index < _chapters.Count ? _chapters[index].Name : IndexBlank;
    }

    protected override void Awake() => DeserializeData();
}
