namespace Dayfarer.Game.Journey;

/// <summary>A kind of step no table row builds yet.</summary>
public sealed class BadLuckStep : StepBase
{
    public override StepTypeEnum StepType => StepTypeEnum.BLANK;
}
