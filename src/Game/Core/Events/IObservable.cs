namespace Dayfarer.Game.Core.Events;

/// <summary>A typed channel with ordered listeners.</summary>
public interface IObservable<T>
{
    void RegisterListener(Action<T>? callback, int order);

    void UnregisterListener(Action<T>? callback);

    void Raise(T args);
}
