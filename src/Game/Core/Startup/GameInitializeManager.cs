using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Core.Startup;

/// <summary>Start-up settings that must be in place before any other component wakes.</summary>
[ExecutionOrder(-1)]
public sealed class GameInitializeManager : MonoSingleton<GameInitializeManager>
{
    public const string DevModeKey = "DEV_MODE";
    public const int TargetFrameRate = 60;
    public const int TweenCapacity = 3000;
    public const int SequenceCapacity = 3000;

    private bool _devMode;

    public bool DevMode => _devMode;

    /// <summary>The flag's value when run from a developer tool, which keeps it whatever the preference says.</summary>
    public bool EditorDevMode
    {
        set => _devMode = value;
    }

    protected override void Awake()
    {
        GameObject.KeepAcrossSceneLoads();
        Context.Time.TargetFrameRate = TargetFrameRate;
        Context.Tweens.SetCapacity(TweenCapacity, SequenceCapacity);
        if (!Context.Options.IsEditor) _devMode = Context.Preferences.GetInt(DevModeKey, 0) == 1;
    }
}
