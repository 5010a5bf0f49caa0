using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Core.Pools;

/// <summary>
/// Hands out active copies of one template and takes them back inactive. It never destroys a copy
/// and never shrinks; it grows by one whenever a copy is asked for and none is free.
/// </summary>
public class CustomPool
{
    private readonly PoolHelper _itemPool;

    /// <summary>Copies built by <paramref name="template"/> (given the parent to build under).</summary>
    public CustomPool(Func<Transform?, GameObject> template, Transform? parent = null)
    {
        _itemPool = new PoolHelper(template, parent, EngineContext.Require().Log);
    }

    /// <summary>Copies of the object template registered at <paramref name="templatePath"/>.</summary>
    public CustomPool(string templatePath, Transform? parent = null)
        : this(FromTemplate(templatePath), parent)
    {
    }

    public int FreeCount => _itemPool.FreeCount;

    public int CreatedCount => _itemPool.CreatedCount;

    /// <summary>An active copy under the pool's parent, already told its pool.</summary>
    public virtual GameObject GetItem()
    {
        var item = _itemPool.Get();
        var poolItem = item.GetComponent<IPoolItem>()
            ?? throw new InvalidOperationException($"Pooled object '{item.Name}' has no pool-item component.");
        poolItem.InitializePool(this);
        item.SetActive(true);
        return item;
    }

    /// <summary>Deactivates and takes back a copy this pool handed out; anything else is ignored with a warning.</summary>
    public virtual void ReleaseItem(GameObject item) => Take(item);

    /// <summary>Whether <paramref name="item"/> is out of this pool now.</summary>
    public bool IsOut(GameObject item) => _itemPool.IsOut(item);

    private protected bool Take(GameObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!_itemPool.IsOut(item)) return _itemPool.Release(item);
        item.SetActive(false);
        return _itemPool.Release(item);
    }

    private static Func<Transform?, GameObject> FromTemplate(string templatePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(templatePath);
        return parent => EngineContext.Require().Templates.Instantiate(templatePath, parent);
    }
}
