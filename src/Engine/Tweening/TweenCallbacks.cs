namespace Dayfarer.Engine.Tweening;

/// <summary>What a tween calls as it plays; none by default.</summary>
internal struct TweenCallbacks
{
    public Action? OnStart;
    public Action? OnUpdate;
    public Action? OnStepComplete;
    public Action? OnComplete;
    public Action? OnKill;
}
