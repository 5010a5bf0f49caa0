namespace Dayfarer.Game.Core.Configuration.Data;

/// <summary>The shared durations and costs of the game.</summary>
public sealed class GameConfig : IConfigAsset
{
    public AnimationDuration AnimationDuration { get; set; } = new();

    /// <summary>Seconds a logical scene change takes; the ready signal comes half a second after it.</summary>
    public float SceneChangeDuration { get; set; } = 0.5f;

    /// <summary>The camera speeds of the party's walk and run, and the stage layers' share of them.</summary>
    public ParallaxArgs Parallax { get; set; } = new();

    /// <summary>Energy one run costs.</summary>
    public float PlayEnergyCost { get; set; } = 5f;

    /// <summary>Real seconds each story feed item occupies.</summary>
    public float StoryDuration { get; set; } = 0.8f;

    /// <summary>Experience of one run level.</summary>
    public float MaxJourneyExperience { get; set; } = 100f;

    public IEnumerable<string> Validate()
    {
        var d = AnimationDuration;
        if (d is null) yield return "AnimationDuration is missing.";
        else if (!d.IsOrdered) yield return $"AnimationDuration must keep Fast <= Normal <= Long (got {d.Fast}, {d.Normal}, {d.Long}).";
        if (Parallax is null) yield return "Parallax is missing.";
        else
        {
            foreach (var problem in Parallax.Validate()) yield return problem;
        }
        if (SceneChangeDuration < 0) yield return "SceneChangeDuration must not be negative.";
        if (StoryDuration <= 0) yield return "StoryDuration must be positive.";
        if (PlayEnergyCost < 0) yield return "PlayEnergyCost must not be negative.";
        if (MaxJourneyExperience <= 0) yield return "MaxJourneyExperience must be positive.";
    }
}
