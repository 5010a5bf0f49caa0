namespace Dayfarer.Game.Journey.Content;

/// <summary>One problem of the journey content: the resource path of its file and what is wrong, naming the table, row and column.</summary>
public sealed record JourneyContentProblem(string Path, string Message)
{
    public override string ToString() => $"{Path}: {Message}";
}
