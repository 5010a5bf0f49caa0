namespace Dayfarer.Game.Journey;

/// <summary>A step that shows text: one of its alternatives, each a few lines.</summary>
public class TextStepBase : StepBase
{
    private readonly StepTypeEnum _stepType;

    public TextStepBase(StepTypeEnum stepType, List<TextGroup> textGroup)
    {
        _stepType = stepType;
        TextGroup = textGroup;
    }

    public override StepTypeEnum StepType => _stepType;

    /// <summary>The alternatives not shown yet; the last one stays.</summary>
    public List<TextGroup> TextGroup { get; }

    /// <summary>
    /// Draws an alternative and, while more than one is left, takes it out, so later runs (whose chapter
    /// copies share this step) show the others first.
    /// </summary>
    public TextGroup GetTextGroup() => Core.GenericMethods.GetRandomItem(TextGroup);
}
