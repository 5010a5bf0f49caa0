namespace Dayfarer.Game.Journey;

/// <summary>One alternative of a step's text: its lines in order.</summary>
public sealed class TextGroup
{
    public TextGroup(List<string> textList) => TextList = textList;

    public TextGroup(TextGroup other) => TextList = [.. (other ?? throw new ArgumentNullException(nameof(other))).TextList];

    public List<string> TextList { get; }
}
