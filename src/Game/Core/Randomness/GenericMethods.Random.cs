using Dayfarer.Engine.Hosting;

namespace Dayfarer.Game.Core;

public static partial class GenericMethods
{
    /// <summary>
    /// Draws one item: the only item of a one-item list is returned and stays; otherwise a uniformly
    /// chosen item is taken out of the list. An empty list throws "Empty List".
    /// </summary>
    public static T GetRandomItem<T>(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 1) return list[0];
        if (list.Count == 0) throw new InvalidOperationException("Empty List");
        var index = EngineContext.Require().Random.Range(0, list.Count);
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>Shuffles the list in place (each position swapped with a later or equal one) and returns it.</summary>
    public static List<T> ShuffleList<T>(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var random = EngineContext.Require().Random;
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }
}
