namespace Dayfarer.Game.Core.Pools;

/// <summary>The component every pooled template carries: it knows its pool and can go back to it.</summary>
public interface IPoolItem
{
    void InitializePool(CustomPool pool);

    /// <summary>Returns the own object to the pool it came from.</summary>
    void Release();

    CustomPool? Pool { get; set; }
}
