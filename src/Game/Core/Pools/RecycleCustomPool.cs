using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Core.Pools;

/// <summary>A pool that also remembers which copies are out, in the order handed out, to take them all back at once.</summary>
public class RecycleCustomPool : CustomPool
{
    private readonly List<GameObject> _usedItems = [];

    public RecycleCustomPool(Func<Transform?, GameObject> template, Transform? parent = null) : base(template, parent) { }

    public RecycleCustomPool(string templatePath, Transform? parent = null) : base(templatePath, parent) { }

    public IReadOnlyList<GameObject> UsedItems => _usedItems;

    public override GameObject GetItem()
    {
        var item = base.GetItem();
        _usedItems.Add(item);
        return item;
    }

    public override void ReleaseItem(GameObject item)
    {
        _usedItems.Remove(item);
        base.ReleaseItem(item);
    }

    /// <summary>Takes back every copy still out, first handed out first.</summary>
    public void ReleaseAll()
    {
        if (_usedItems.Count == 0) return;
        foreach (var item in _usedItems.ToArray()) base.ReleaseItem(item);
        _usedItems.Clear();
    }
}
