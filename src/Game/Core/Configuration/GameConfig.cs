namespace Dayfarer.Game.Core.Configuration;

/// <summary>The shared durations and costs of the game.</summary>
public sealed class GameConfig
{
    public AnimationDuration AnimationDuration { get; set; } = new();

    /// <summary>Seconds a logical scene change takes; the ready signal comes half a second after it.</summary>
    public float SceneChangeDuration { get; set; } = 0.5f;

    public int PlayEnergyCost { get; set; } = 5;

    /// <summary>Real seconds each story feed item occupies.</summary>
    public float StoryDuration { get; set; } = 0.8f;

    public int MaxJourneyExperience { get; set; } = 100;
}
