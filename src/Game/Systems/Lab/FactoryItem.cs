using Dayfarer.Game.Core.Configuration.Reading;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.Lab;

/// <summary>What one factory produces, how long a round takes and how its claim is paid.</summary>
public sealed class FactoryItem
{
    /// <summary>The produced currency.</summary>
    public BackpackItemIdEnum Type { get; set; }

    /// <summary>The currency whose amount caps a claim when <see cref="CheckMaxValue"/> is set; left out: none.</summary>
    [ContentOptional]
    public BackpackItemIdEnum MaxValueType { get; set; }

    /// <summary>When false the factory starts a new round by itself after each claim and on load; left out: true.</summary>
    [ContentOptional]
    public bool StartRequired { get; set; } = true;

    /// <summary>A factory that loads claimable is claimed at once; left out: false.</summary>
    [ContentOptional]
    public bool AutoClaim { get; set; }

    /// <summary>Caps a claim by <see cref="MaxValueType"/>'s amount; left out: false.</summary>
    [ContentOptional]
    public bool CheckMaxValue { get; set; }

    /// <summary>Whole amount added per claim (at least 1).</summary>
    public int CountPerClaim { get; set; }

    /// <summary>Seconds of one production round; whole seconds, at least 1.</summary>
    public float Duration { get; set; }
}
