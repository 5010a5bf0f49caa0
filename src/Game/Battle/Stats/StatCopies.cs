namespace Dayfarer.Game.Battle.Stats;

/// <summary>
/// The copies a set copied from the library has made so far, by list position. A battle character
/// makes a few dozen of its hundred and more, so a byte per position points into a short array
/// instead of every position holding a reference.
/// </summary>
internal sealed class StatCopies
{
    private readonly byte[]? _slots;
    private readonly StatBase?[]? _byPosition;
    private StatBase[] _made;
    private int _count;

    public StatCopies(int positions, int expected)
    {
        if (positions < byte.MaxValue)
        {
            _slots = new byte[positions];
            _made = new StatBase[Math.Clamp(expected, 1, positions)];
        }
        else
        {
            _byPosition = new StatBase?[positions];
            _made = [];
        }
    }

    public StatBase? this[int position]
    {
        get
        {
            if (_byPosition is not null) return _byPosition[position];
            var slot = _slots![position];
            return slot == 0 ? null : _made[slot - 1];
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
        _made[_count++] = copy;
        _slots![position] = (byte)_count;
    }
}
