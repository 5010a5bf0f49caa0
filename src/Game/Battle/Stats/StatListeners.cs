using System.Runtime.CompilerServices;

namespace Dayfarer.Game.Battle.Stats;

/// <summary>
/// Outside listeners of stats. A stat in a set keeps them in its set; a stat outside any set (a saved
/// stat, a prototype) keeps them here until it joins one. Stats carry no field for the rare listener.
/// </summary>
internal static class StatListeners
{
    private static readonly ConditionalWeakTable<StatBase, Box> Unattached = new();

    public static void Add(StatBase stat, Action<float>? listener)
    {
        if (listener is null) return;
        if (stat.Set is { } set)
        {
            set.AddListener(stat, listener);
            return;
        }
        var box = Unattached.GetOrCreateValue(stat);
        box.Listener += listener;
    }

    public static void Remove(StatBase stat, Action<float>? listener)
    {
        if (listener is null) return;
        if (stat.Set is { } set)
        {
            set.RemoveListener(stat, listener);
            return;
        }
        if (Unattached.TryGetValue(stat, out var box)) box.Listener -= listener;
    }

    public static void RaiseUnattached(StatBase stat, float value)
    {
        if (Unattached.TryGetValue(stat, out var box)) box.Listener?.Invoke(value);
    }

    public static void MoveTo(StatBase stat, StatSet set)
    {
        if (!Unattached.TryGetValue(stat, out var box)) return;
        Unattached.Remove(stat);
        if (box.Listener is not null) set.AddListener(stat, box.Listener);
    }

    private sealed class Box
    {
        public Action<float>? Listener { get; set; }
    }
}
