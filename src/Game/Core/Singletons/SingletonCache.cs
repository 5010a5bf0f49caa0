/*
 * Keeps one instance per type, keyed by the type argument rather than the object's runtime class,
 * so reads must use the T that stored it. Storing null removes the entry.
 */
namespace Dayfarer.Game.Core.Singletons;

/// <summary>The per-game cache behind every singleton accessor.</summary>
public sealed class SingletonCache
{
    private readonly Dictionary<Type, object> _instances = [];

    public bool TryGet<T>(out T? instance) where T : class
    {
        if (_instances.TryGetValue(typeof(T), out var found))
        {
            instance = (T)found;
            return true;
        }
        instance = null;
        return false;
    }

    public void Set<T>(T? instance) where T : class
    {
        if (instance is null) _instances.Remove(typeof(T));
        else _instances[typeof(T)] = instance;
    }
}
