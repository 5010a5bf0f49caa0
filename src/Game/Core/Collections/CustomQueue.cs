namespace Dayfarer.Game.Core.Collections;

/// <summary>A double-ended queue: items join at the back, or at the front to come out next.</summary>
public sealed class CustomQueue<T>
{
    private readonly LinkedList<T> _list = new();

    public int Count => _list.Count;

    public void Enqueue(T item) => _list.AddLast(item);

    public void EnqueuePriority(T item) => _list.AddFirst(item);

    /// <summary>Takes out the front item; callers check <see cref="Count"/> first.</summary>
    public T Dequeue()
    {
        var first = _list.First ?? throw new InvalidOperationException("The queue is empty.");
        _list.RemoveFirst();
        return first.Value;
    }

    public bool Exists(Predicate<T> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        foreach (var item in _list)
        {
            if (predicate(item)) return true;
        }
        return false;
    }

    public void Clear() => _list.Clear();
}
