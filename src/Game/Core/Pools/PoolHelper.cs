using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Core.Pools;

/// <summary>
/// The store of one pool: free copies oldest first, the template to copy and where handed-out copies
/// hang. A copy is either free or out; giving back a copy that is not out is ignored with a warning,
/// because queueing it twice would hand one object to two users.
/// </summary>
public sealed class PoolHelper
{
    private readonly Queue<GameObject> _itemPool = new();
    private readonly HashSet<GameObject> _free = [];
    private readonly HashSet<GameObject> _out = [];
    private readonly Func<Transform?, GameObject> _referenceItem;
    private readonly Transform? _parent;
    private readonly ILogSink _log;

    public PoolHelper(Func<Transform?, GameObject> template, Transform? parent, ILogSink log)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(log);
        _referenceItem = template;
        _parent = parent;
        _log = log;
    }

    public int FreeCount => _itemPool.Count;

    public int CreatedCount { get; private set; }

    public Transform? Parent => _parent;

    public bool IsOut(GameObject item) => _out.Contains(item);

    /// <summary>The oldest free copy, or a new one; attached under the pool's parent.</summary>
    public GameObject Get()
    {
        GameObject? item = null;
        while (_itemPool.Count > 0 && item is null)
        {
            var candidate = _itemPool.Dequeue();
            _free.Remove(candidate);
            if (!candidate.IsDestroyed) item = candidate;
        }
        if (item is null)
        {
            item = _referenceItem(_parent);
            CreatedCount++;
        }
        item.Transform.SetParent(_parent, worldPositionStays: false);
        _out.Add(item);
        return item;
    }

    /// <summary>Moves an out copy to the scene root and queues it as free; false (and a warning) for any other object.</summary>
    public bool Release(GameObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!_out.Remove(item))
        {
            var why = _free.Contains(item) ? "it is already back" : "this pool did not hand it out";
            _log.Warning($"Pool release of '{item.Name}' ignored: {why}.");
            return false;
        }
        item.Transform.SetParent(null, worldPositionStays: true);
        _free.Add(item);
        _itemPool.Enqueue(item);
        return true;
    }
}
