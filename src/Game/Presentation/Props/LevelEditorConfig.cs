namespace Dayfarer.Game.Presentation.Props;

/// <summary>Every prop kind the level pool may hand out, by pool id.</summary>
public sealed class LevelEditorConfig
{
    public List<LevelPropsConfig> LevelProps { get; set; } = [];
}
