using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Core.Singletons;

/// <summary>
/// Base of scene managers that others look up: <see cref="Singleton"/> finds the first active
/// instance in the loaded scenes, caches it, and searches again once it is gone. It never creates one.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    public static T? Singleton
    {
        get
        {
            var context = EngineContext.Current;
            if (context is null) return null;
            var cache = context.Service<SingletonCache>();
            if (cache.TryGet(out T? cached) && !IsNullOrDestroyed(cached)) return cached;
            var found = context.Objects.FindFirstActive<T>();
            cache.Set(found);
            return found;
        }
    }
}

/// <summary>The same lookup for managers whose configuration holds dictionaries and polymorphic fields.</summary>
public abstract class SerializedMonoSingleton<T> : MonoSingleton<T> where T : MonoSingleton<T>
{
}
