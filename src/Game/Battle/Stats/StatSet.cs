using Dayfarer.Engine.Logging;
using Dayfarer.Game.Battle.Character;

namespace Dayfarer.Game.Battle.Stats;

/// <summary>
/// One list of stats that belong together (a character's, or saved ones): the first stat of each id
/// and which stats follow which, so a change reaches its followers in subscription order.
/// </summary>
/// <remarks>
/// A change that reaches a stat whose own change is still being passed on (stats following each
/// other, an owner capping a stat that its bounds push back) is a feedback loop: that stat keeps the
/// new value, but the change goes no further, and the set warns once.
/// </remarks>
public sealed class StatSet
{
    private readonly List<StatBase> _stats;
    private readonly StatLayout _layout;
    // A set has a handful of seeded stats (two in the shipped content), so a short list does.
    private List<(StatBase Stat, float Seed)>? _seeds;
    private Dictionary<StatBase, Action<float>>? _listeners;
    // The stats whose change is being passed on, innermost last (rarely more than three).
    private List<StatBase>? _changing;
    private bool _feedbackLogged;

    public StatSet(List<StatBase> stats, CharacterBase? owner, ILogSink? log = null)
    {
        ArgumentNullException.ThrowIfNull(stats);
        _stats = stats;
        Log = log;
        Owner = owner;
        _layout = StatLayout.For(stats);
        foreach (var stat in stats) stat.Attach(this);
    }

    public List<StatBase> Stats => _stats;

    public CharacterBase? Owner { get; }

    internal ILogSink? Log { get; }

    public StatBase? GetStat(StatIdEnum id)
    {
        var i = (int)id;
        if ((uint)i >= (uint)_layout.Index.Length) return null;
        var position = _layout.Index[i];
        return position < 0 ? null : _stats[position];
    }

    /// <summary>Starts every stat's following, in list order.</summary>
    public void InitializeAll()
    {
        foreach (var stat in _stats) stat.Initialize();
    }

    internal bool TryGetSeed(StatBase stat, out float seed)
    {
        if (_seeds is not null)
        {
            foreach (var entry in _seeds)
            {
                if (!ReferenceEquals(entry.Stat, stat)) continue;
                seed = entry.Seed;
                return true;
            }
        }
        seed = 0f;
        return false;
    }

    internal void SetSeed(StatBase stat, float seed)
    {
        var seeds = _seeds ??= [];
        for (var i = 0; i < seeds.Count; i++)
        {
            if (!ReferenceEquals(seeds[i].Stat, stat)) continue;
            seeds[i] = (stat, seed);
            return;
        }
        seeds.Add((stat, seed));
    }

    /// <summary>False when the stat's own change is still being passed on: the new change stops here.</summary>
    internal bool BeginChange(StatBase stat)
    {
        var changing = _changing ??= new List<StatBase>(4);
        foreach (var outer in changing)
        {
            if (!ReferenceEquals(outer, stat)) continue;
            if (!_feedbackLogged)
            {
                _feedbackLogged = true;
                Log?.Warning($"Stat {stat.StatId} of {Owner?.GetIdentity().Id ?? "saved stats"}: its changes feed back into themselves; the change went no further.");
            }
            return false;
        }
        changing.Add(stat);
        return true;
    }

    internal void EndChange() => _changing!.RemoveAt(_changing.Count - 1);

    internal void AddListener(StatBase stat, Action<float>? listener)
    {
        _listeners ??= new(ReferenceEqualityComparer.Instance);
        _listeners[stat] = (Action<float>?)Delegate.Combine(_listeners.GetValueOrDefault(stat), listener)!;
    }

    internal void RemoveListener(StatBase stat, Action<float>? listener)
    {
        if (_listeners is null || !_listeners.TryGetValue(stat, out var current)) return;
        var rest = (Action<float>?)Delegate.Remove(current, listener);
        if (rest is null) _listeners.Remove(stat);
        else _listeners[stat] = rest;
    }

    internal void RaiseListeners(StatBase stat, float value)
    {
        if (_listeners is not null && _listeners.TryGetValue(stat, out var listener)) listener(value);
    }

    internal void NotifyFollowers(StatBase changed)
    {
        var i = (int)changed.StatId;
        if ((uint)i >= (uint)_layout.Followers.Length) return;
        if (!ReferenceEquals(GetStat(changed.StatId), changed)) return;
        var followers = _layout.Followers[i];
        if (followers is null) return;
        foreach (var position in followers)
        {
            var follower = _stats[position];
            if (follower.IsFollowing) follower.Recompute();
        }
    }
}
