namespace Dayfarer.Game.Journey;

/// <summary>One chapter of the journey table: its groups of steps, with the run's cursor over them.</summary>
public sealed class Chapter
{
    private int _groupIndex;

    public Chapter(int index, string name)
    {
        Index = index;
        Name = name;
    }

    /// <summary>A run's copy: new groups and cursors over the same step objects.</summary>
    public Chapter(Chapter other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Index = other.Index;
        Name = other.Name;
        LastStep = other.LastStep;
        _groupIndex = other._groupIndex;
        StepGroups = [.. other.StepGroups.Select(g => new StepGroup(g))];
    }

    public int Index { get; }
    public string Name { get; }

    /// <summary>Ascending by group id.</summary>
    public List<StepGroup> StepGroups { get; private set; } = [];

    /// <summary>The chapter's last row in table order.</summary>
    public StepBase? LastStep { get; private set; }

    /// <summary>The next group, moving the cursor on; null past the end, where the cursor stays.</summary>
    public StepGroup? GetGroup() => _groupIndex < StepGroups.Count ? StepGroups[_groupIndex++] : null;

    public bool HasGroup() => _groupIndex < StepGroups.Count;

    /// <summary>Sets the parsed steps: grouped by group id (table order inside), groups ascending.</summary>
    internal void SetSteps(List<StepBase> steps)
    {
        LastStep = steps.Count > 0 ? steps[^1] : null;
        StepGroups = [.. steps.GroupBy(s => s.GroupIndex).Select(g => new StepGroup(g.Key, [.. g])).OrderBy(g => g.GroupId)];
    }
}
