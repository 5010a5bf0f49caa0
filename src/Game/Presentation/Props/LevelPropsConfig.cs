namespace Dayfarer.Game.Presentation.Props;

/// <summary>The configuration entry of one pooled prop kind.</summary>
public sealed class LevelPropsConfig
{
    public LevelPropArgs LevelProp { get; set; }
}
