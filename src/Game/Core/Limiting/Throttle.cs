using Dayfarer.Engine.Hosting;

namespace Dayfarer.Game.Core.Limiting;

/// <summary>Runs at most one request per interval of scaled time; requests in between are dropped.</summary>
public sealed class Throttle
{
    private float _targetTime;

    public void Run(Action? callback, float interval)
    {
        var now = (float)EngineContext.Require().Time.Time;
        if (_targetTime > now) return;
        _targetTime = now + interval;
        callback?.Invoke();
    }

    /// <summary>Lets the next request run at once.</summary>
    public void ResetTimer() => _targetTime = 0;
}
