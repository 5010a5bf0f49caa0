using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Scenes;
using Dayfarer.Engine.Timing;

namespace Dayfarer.Engine.Hosting;

/// <summary>What a host hands the engine: injected services and where things live.</summary>
public sealed class EngineOptions
{
    public ILogSink? Log { get; init; }
    /// <summary>The simulation's random source: battles, journey draws, offers, texts a run shows.</summary>
    public IRandomSource? Random { get; init; }

    /// <summary>Random numbers for what is only drawn (shakes, particles); never read by the simulation.</summary>
    public IRandomSource? CosmeticRandom { get; init; }
    public IClock? Clock { get; init; }
    public IPreferences? Preferences { get; init; }
    public SceneBuildList? BuildList { get; init; }

    /// <summary>Folder holding the JSON resources; defaults to "Resources" beside the executable.</summary>
    public string ResourceRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>True when run by a developer tool; stands in for "inside the editor".</summary>
    public bool IsEditor { get; init; }
}
