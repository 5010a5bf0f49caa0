namespace Dayfarer.Game.Core.LogicalScenes;

/// <summary>The logical scene every screen and manager reacts to.</summary>
public enum SceneTypeEnum
{
    BLANK = 0,
    AUTH = 1,
    HOME = 2,
    GAME = 3,
    EDITOR = 4,
}
