using Dayfarer.Game.Core.LogicalScenes;

namespace Dayfarer.Game.Cloud.Analytics;

/// <summary>One change of the app's focus, with the logical scene it happened in.</summary>
public sealed class ApplicationFocusEventArgs
{
    public bool HasFocus { get; set; }

    public SceneTypeEnum CurrentScene { get; set; }

    public bool SceneReady { get; set; }
}
