namespace Dayfarer.Engine.World;

/// <summary>
/// The enabled components of one kind in one context (<c>context.Service&lt;EnabledComponents&lt;T&gt;&gt;()</c>),
/// in the order they were enabled; components add and remove themselves, so a frame need not search the scenes.
/// </summary>
public sealed class EnabledComponents<T> where T : Objects.Component
{
    private readonly List<T> _items = [];

    public IReadOnlyList<T> Items => _items;

    public void Add(T component)
    {
        if (!_items.Contains(component)) _items.Add(component);
    }

    public void Remove(T component) => _items.Remove(component);
}
