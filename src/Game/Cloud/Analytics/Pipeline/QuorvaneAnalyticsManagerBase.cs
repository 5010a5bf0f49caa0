using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Cloud.Analytics.Pipeline;

/// <summary>An analytics manager: made from a template at app start, kept across scene loads, told of the login.</summary>
public abstract class QuorvaneAnalyticsManagerBase<T> : MonoSingleton<T> where T : QuorvaneAnalyticsManagerBase<T>
{
    private LoginResultSignal? _loginResultSignal;

    /// <summary>Wired by the template; the game's own configuration unless a template sets another.</summary>
    public PlayerEventConfig? PlayerEventConfig { get; set; }

    protected PlayerEventConfig Config => PlayerEventConfig ??= Context.Service<PlayerEventConfig>();

    protected LevelSignals Signals => Config.LevelSignals ??= new LevelSignals(Context);

    protected virtual void Setup() => GameObject.KeepAcrossSceneLoads();

    protected virtual void SetActions(bool onEnable)
    {
        _loginResultSignal ??= SignalHub.Get<LoginResultSignal>(Context);
        if (onEnable) _loginResultSignal.RegisterListener(LoginResultCallback, 0);
        else _loginResultSignal.UnregisterListener(LoginResultCallback);
    }

    protected virtual void LoginResultCallback(LoginResultSignalArgs args) { }

    protected override void Awake() => Setup();

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);
}
