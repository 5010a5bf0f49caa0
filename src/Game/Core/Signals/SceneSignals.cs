using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Core.Signals;

public record struct SceneTypeSignalArgs(SceneTypeEnum PreviousScene, SceneTypeEnum CurrentScene);

/// <summary>The logical scene changed; raised at once by the switch.</summary>
public sealed class SceneChangeSignal : Signal<SceneTypeSignalArgs>;

public record struct SceneReadySignalArgs(SceneTypeEnum CurrentScene);

/// <summary>The logical scene is ready, the scene-change duration plus half a second after the switch.</summary>
public sealed class SceneReadySignal : Signal<SceneReadySignalArgs>;
