using System.Numerics;

namespace Dayfarer.Game.Battle.Stats;

/// <summary>
/// What a set copied from the library holds of its own: the copies made so far, by list position, and
/// the values of the followers it computes without a copy.
/// </summary>
/// <remarks>
/// A battle character makes a dozen or two of its hundred and more copies, so the copies are kept in
/// position order with one bit per position marking which exist: a copy's place is the number of bits
/// set below its own, and no position holds a reference of its own. Lists longer than 128 stats keep
/// a reference per position instead. A follower no other stat follows
/// is computed here as its copy would compute itself (the configured value first, then a recompute on
/// every change of what it follows) until a copy is asked for and takes over value and pre-value:
/// nothing else can tell, since a listener needs the copy and no stat waits on its changes.
/// </remarks>
internal sealed class StatCopies
{
    private const int BitPositions = 128;

    private readonly List<StatConfig> _prototypes;
    private readonly StatLayout _layout;
    private readonly StatBase?[]? _byPosition;
    // Value and pre-value of each follower, by its ordinal.
    private readonly float[] _followers;
    // The copies in position order, and a bit per position that has one.
    private StatBase[] _made;
    private int _count;
    private ulong _madeLow;
    private ulong _madeHigh;
    // Followers start in list order, so those before this position have started.
    private int _startedBefore;

    public StatCopies(List<StatConfig> prototypes, StatLayout layout, int expected)
    {
        _prototypes = prototypes;
        _layout = layout;
        _followers = new float[layout.FollowerCount * 2];
        var positions = prototypes.Count;
        if (positions <= BitPositions)
        {
            _made = new StatBase[Math.Clamp(expected, 1, Math.Max(positions, 1))];
        }
        else
        {
            _byPosition = new StatBase?[positions];
            _made = [];
        }
    }

    /// <summary>The copy made for a position, if any.</summary>
    public StatBase? this[int position]
    {
        get
        {
            if (_byPosition is not null) return _byPosition[position];
            return IsMade(position) ? _made[Rank(position)] : null;
        }
    }

    /// <summary>Keeps the copy made for a position; a position gets at most one.</summary>
    public void Add(int position, StatBase copy)
    {
        if (_byPosition is not null)
        {
            _byPosition[position] = copy;
            return;
        }
        if (_count == _made.Length) Array.Resize(ref _made, _made.Length * 2);
        var rank = Rank(position);
        Array.Copy(_made, rank, _made, rank + 1, _count - rank);
        _made[rank] = copy;
        _count++;
        if (position < 64) _madeLow |= 1UL << position;
        else _madeHigh |= 1UL << (position - 64);
    }

    /// <summary>The ordinal of a started follower at a position that has no copy, else -1.</summary>
    public int Started(int position) => position < _startedBefore ? _layout.FollowerOrdinal[position] : -1;

    /// <summary>A follower no stat follows; only those can go without a copy.</summary>
    public bool CanStart(int position)
    {
        var id = (int)_prototypes[position].Stat.StatId;
        return _layout.FollowerOrdinal[position] >= 0
            && ((uint)id >= (uint)_layout.Followers.Length || _layout.Index[id] != position || _layout.Followers[id] is null);
    }

    /// <summary>As <see cref="StatBase.Initialize"/> does for a copy; followers start in list order.</summary>
    public void Start(int position, StatSet set)
    {
        var k = _layout.FollowerOrdinal[position];
        if (position >= _startedBefore)
        {
            var prototype = _prototypes[position].Stat;
            _followers[2 * k] = prototype.CopiedValue;
            _followers[2 * k + 1] = prototype.PreValue;
            _startedBefore = position + 1;
        }
        Recompute(position, k, set);
    }

    /// <summary>As <see cref="StatBase.Recompute"/> does for a copy: computed, clamped, the old value kept as the pre-value.</summary>
    public void Recompute(int position, int k, StatSet set)
    {
        var prototype = _prototypes[position].Stat;
        var definition = prototype.Definition;
        var value = definition.ValueClamper.ClampValue(StatBase.Follow(definition, prototype.CopiedValue, set), set);
        _followers[2 * k + 1] = _followers[2 * k];
        _followers[2 * k] = value;
    }

    public float Value(int k) => _followers[2 * k];

    public ValueModifier Modifier(int position, int k)
    {
        var definition = _prototypes[position].Stat.Definition;
        return new ValueModifier(_followers[2 * k], definition.ModifierType, definition.ValueType) { PreValue = _followers[2 * k + 1] };
    }

    /// <summary>The copy just made for a started follower carries on from here.</summary>
    public void HandOver(int position, int k, StatBase copy) =>
        copy.ResumeFollowing(_followers[2 * k], _followers[2 * k + 1], _prototypes[position].Stat.CopiedValue);

    private bool IsMade(int position) =>
        position < 64 ? (_madeLow & (1UL << position)) != 0 : (_madeHigh & (1UL << (position - 64))) != 0;

    /// <summary>How many copies come before the position.</summary>
    private int Rank(int position) => position < 64
        ? BitOperations.PopCount(_madeLow & ((1UL << position) - 1))
        : BitOperations.PopCount(_madeLow) + BitOperations.PopCount(_madeHigh & ((1UL << (position - 64)) - 1));
}
