using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Pools;

namespace Dayfarer.Game.Presentation.Journey.Feed;

/// <summary>A pooled piece of the feed: it knows its pool and goes back to it when released.</summary>
public abstract class FeedWidget : Component, IPoolItem
{
    private CustomPool? _pool;

    public CustomPool? Pool
    {
        get => _pool;
        set => _pool = value;
    }

    public void InitializePool(CustomPool pool) => _pool = pool;

    public virtual void Release()
    {
        if (_pool is null) GameObject.Destroy(GameObject);
        else _pool.ReleaseItem(GameObject);
    }
}
