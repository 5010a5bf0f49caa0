using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Core.Pools;

/// <summary>Base of the pooled scene props (character visuals, journey event props).</summary>
public abstract class PropBase : Component, IPoolItem
{
    private CustomPool? _pool;

    public CustomPool? Pool
    {
        get => _pool;
        set => _pool = value;
    }

    public void InitializePool(CustomPool pool) => _pool = pool;

    /// <summary>Returns the prop to the pool that handed it out.</summary>
    public virtual void Release()
    {
        if (_pool is null) throw new InvalidOperationException($"Prop '{GameObject.Name}' did not come from a pool.");
        _pool.ReleaseItem(GameObject);
    }

    public virtual void ResetProp() { }
}
