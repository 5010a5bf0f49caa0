using Dayfarer.Game.Journey.Table;

namespace Dayfarer.Game.Journey.Content;

/// <summary>A journey table row that read as a step, with the chapter it belongs to.</summary>
internal sealed record JourneyRow(TableRow Row, int Chapter, StepBase Step);

/// <summary>A chapter as the validator sees it: its rows in play order, and whether every one of them could be read.</summary>
internal sealed record ChapterRows(int Index, IReadOnlyList<JourneyRow> PlayOrder, bool Complete)
{
    /// <summary>The day a won run ends on: day 1 plus one day per step that ends with "Next Day".</summary>
    public int WinDay => 1 + PlayOrder.Count(r => r.Step.StepType is StepTypeEnum.TEXT or StepTypeEnum.REWARD or StepTypeEnum.EVENT);
}
