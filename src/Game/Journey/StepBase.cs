namespace Dayfarer.Game.Journey;

/// <summary>One row of a chapter.</summary>
public abstract class StepBase
{
    /// <summary>The row's day column; days are counted by the player's presses, so nothing reads it.</summary>
    public int DayIndex { get; init; }

    public int GroupIndex { get; init; }

    public abstract StepTypeEnum StepType { get; }
}
