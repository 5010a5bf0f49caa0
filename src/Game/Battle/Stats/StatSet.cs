using Dayfarer.Engine.Logging;
using Dayfarer.Game.Battle.Character;

namespace Dayfarer.Game.Battle.Stats;

/// <summary>
/// One list of stats that belong together (a character's, or saved ones): the first stat of each id
/// and which stats follow which, so a change reaches its followers in subscription order.
/// </summary>
/// <remarks>
/// A set copied from the stat library makes each copy when it is first asked for: a battle character
/// touches a few dozen of its hundred and more stats, and a copy nobody asked for equals the
/// library's prototype (read-only once loaded), so reading a value or a modifier goes to the
/// prototype instead. A follower nobody follows is computed without a copy until one is asked for,
/// which then takes over its value and pre-value. Asking for the whole list makes every copy.
/// A change that reaches a stat whose own change is still being passed on (stats following each
/// other, an owner capping a stat that its bounds push back) is a feedback loop: that stat keeps the
/// new value, but the change goes no further, and the set warns once.
/// </remarks>
public sealed class StatSet
{
    private readonly StatLayout _layout;
    private readonly List<StatConfig>? _prototypes;
    private readonly StatCopies? _copies;
    private List<StatBase>? _stats;
    // A set has a handful of seeded stats (two in the shipped content), so a short list does.
    private List<(StatBase Stat, float Seed)>? _seeds;
    private Dictionary<StatBase, Action<float>>? _listeners;
    // The stats whose change is being passed on, innermost last (rarely more than three). It is state
    // of the call stack, not of a set: one list per thread serves every set, so a battle allocates
    // none, and a loop through listeners of other sets is caught too.
    [ThreadStatic]
    private static List<StatBase>? _changing;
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

    /// <summary>Copies of the library's prototypes, each made when first asked for; about <paramref name="expected"/> will be.</summary>
    internal StatSet(StatLibrary library, int expected, CharacterBase? owner, ILogSink? log = null)
    {
        ArgumentNullException.ThrowIfNull(library);
        _prototypes = library.Stats;
        _copies = new StatCopies(_prototypes, library.Layout, expected);
        _layout = library.Layout;
        Log = log;
        Owner = owner;
    }

    /// <summary>Every stat in list order (a set copied from the library makes all its copies now).</summary>
    public List<StatBase> Stats => _stats ??= CopyAll();

    public CharacterBase? Owner { get; }

    internal ILogSink? Log { get; }

    public StatBase? GetStat(StatIdEnum id)
    {
        var position = PositionOf(id);
        return position < 0 ? null : At(position);
    }

    /// <summary>The value of the first stat with the id, without making its copy.</summary>
    internal bool TryGetValue(StatIdEnum id, out float value)
    {
        var position = PositionOf(id);
        if (position < 0)
        {
            value = 0f;
            return false;
        }
        var copies = _copies;
        if (copies is null) value = _stats![position].Value;
        else if (copies[position] is { } stat) value = stat.Value;
        else if (copies.Started(position) is var k and >= 0) value = copies.Value(k);
        else value = _prototypes![position].Stat.CopiedValue;
        return true;
    }

    /// <summary>The modifier of the first stat with the id, without making its copy.</summary>
    internal bool TryGetModifier(StatIdEnum id, out ValueModifier modifier)
    {
        var position = PositionOf(id);
        if (position < 0)
        {
            modifier = default;
            return false;
        }
        var copies = _copies;
        if (copies is null) modifier = _stats![position].ValueModifier;
        else if (copies[position] is { } stat) modifier = stat.ValueModifier;
        else if (copies.Started(position) is var k and >= 0) modifier = copies.Modifier(position, k);
        else modifier = _prototypes![position].Stat.CopiedModifier;
        return true;
    }

    /// <summary>
    /// As <see cref="StatBase.UpdateAndGetValue"/> on the first stat with the id, without making a copy
    /// of a follower the set computes itself; false when there is no such stat.
    /// </summary>
    internal bool TryUpdateAndGetValue(StatIdEnum id, out float value)
    {
        var position = PositionOf(id);
        if (position < 0)
        {
            value = 0f;
            return false;
        }
        if (Made(position) is null && StartedOrdinal(position) is var k and >= 0)
        {
            _copies!.Recompute(position, k, this);
            value = _copies.Value(k);
            return true;
        }
        value = At(position).UpdateAndGetValue();
        return true;
    }

    /// <summary>Starts every stat's following, in list order.</summary>
    public void InitializeAll()
    {
        if (_copies is null)
        {
            foreach (var stat in _stats!) stat.Initialize();
            return;
        }
        // Only followers do anything as they start; the rest need no copy for it.
        for (var i = 0; i < _prototypes!.Count; i++)
        {
            var stat = _copies[i];
            if (stat is null)
            {
                if (!_prototypes[i].Stat.Follows) continue;
                if (_copies.CanStart(i))
                {
                    _copies.Start(i, this);
                    continue;
                }
                stat = Copy(i);
            }
            stat.Initialize();
        }
    }

    /// <summary>Puts a copy of <paramref name="saved"/> in place of the prototype's, unless it would equal it.</summary>
    internal void Adopt(int position, StatBase saved)
    {
        if (saved.CopiesAs(_prototypes![position].Stat)) return;
        var copy = new Stat(saved);
        copy.Attach(this);
        _copies!.Add(position, copy);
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

    internal static void EndChange() => _changing!.RemoveAt(_changing.Count - 1);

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
        var first = PositionOf(changed.StatId);
        if (first < 0 || !ReferenceEquals(Made(first), changed)) return;
        var followers = _layout.Followers[i];
        if (followers is null) return;
        foreach (var position in followers)
        {
            if (Made(position) is { } follower)
            {
                if (follower.IsFollowing) follower.Recompute();
            }
            else if (StartedOrdinal(position) is var k and >= 0)
            {
                _copies!.Recompute(position, k, this);
            }
        }
    }

    private int PositionOf(StatIdEnum id)
    {
        var i = (int)id;
        return (uint)i >= (uint)_layout.Index.Length ? -1 : _layout.Index[i];
    }

    private StatBase At(int position) => _copies is null ? _stats![position] : _copies[position] ?? Copy(position);

    /// <summary>The stat at a position if it exists already.</summary>
    private StatBase? Made(int position) => _copies is null ? _stats![position] : _copies[position];

    private StatBase Copy(int position)
    {
        var started = StartedOrdinal(position);
        var copy = new Stat(_prototypes![position].Stat);
        copy.Attach(this);
        _copies!.Add(position, copy);
        if (started >= 0) _copies.HandOver(position, started, copy);
        return copy;
    }

    /// <summary>The ordinal of a follower the set computes without a copy; only for a position without a copy.</summary>
    private int StartedOrdinal(int position) => _copies?.Started(position) ?? -1;

    private List<StatBase> CopyAll()
    {
        var list = new List<StatBase>(_prototypes!.Count);
        for (var i = 0; i < _prototypes.Count; i++) list.Add(At(i));
        return list;
    }
}
