using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Text;

namespace Dayfarer.Game.Journey.Content;

/// <summary>
/// The journey's three tables as text (null when the file is missing) and the libraries they refer
/// to; a library left null is not checked against, so one damaged file is reported once.
/// </summary>
public sealed class JourneyContentSource
{
    public string JourneyTablePath { get; init; } = JourneyContentPaths.JourneyTable;
    public string EventTextTablePath { get; init; } = JourneyContentPaths.EventTextTable;
    public string ChapterRewardTablePath { get; init; } = JourneyContentPaths.ChapterRewardTable;

    public string? JourneyTable { get; init; }
    public string? EventTextTable { get; init; }
    public string? ChapterRewardTable { get; init; }

    /// <summary>Where the enemies of the battles must be listed.</summary>
    public CharacterLibrary? Characters { get; init; }

    /// <summary>Where every stat a reward or an event changes must be listed.</summary>
    public StatLibrary? Stats { get; init; }

    /// <summary>Where every stat a reward or an option shows must have its texts.</summary>
    public TextConfig? Texts { get; init; }
}
