namespace Dayfarer.Game.Journey;

/// <summary>The steps of one group of a chapter, with the run's cursor over them.</summary>
public sealed class StepGroup
{
    private int _stepId;

    public StepGroup(int groupId, List<StepBase> steps)
    {
        GroupId = groupId;
        Steps = steps;
    }

    /// <summary>A run's copy: its own list and cursor over the same step objects.</summary>
    public StepGroup(StepGroup other)
    {
        ArgumentNullException.ThrowIfNull(other);
        GroupId = other.GroupId;
        Steps = [.. other.Steps];
        _stepId = other._stepId;
    }

    public List<StepBase> Steps { get; }
    public int GroupId { get; }

    /// <summary>The next step, moving the cursor on; null past the end, where the cursor stays.</summary>
    public StepBase? GetStep() => _stepId < Steps.Count ? Steps[_stepId++] : null;

    public bool HasStep() => _stepId < Steps.Count;

    public void ShuffleGroup() => Core.GenericMethods.ShuffleList(Steps);
}
