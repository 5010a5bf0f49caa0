namespace Dayfarer.Game.Battle.Stats;

/// <summary>
/// The followers of a set copied from the library that no other stat follows. The set computes them
/// itself, as copies would compute themselves (the configured value first, then a recompute on every
/// change of what they follow), until a copy is asked for and takes over value and pre-value.
/// Nothing else can tell: a listener needs the copy, and no stat waits on their changes.
/// </summary>
internal sealed class UncopiedFollowers(List<StatConfig> prototypes, StatLayout layout)
{
    private readonly State[] _states = new State[layout.FollowerCount];

    /// <summary>The follower's ordinal when it is computed here, else -1.</summary>
    public int Started(int position)
    {
        var k = layout.FollowerOrdinal[position];
        return k >= 0 && _states[k].Started ? k : -1;
    }

    /// <summary>A follower no stat follows; only those can go without a copy.</summary>
    public bool CanStart(int position)
    {
        var id = (int)prototypes[position].Stat.StatId;
        return layout.FollowerOrdinal[position] >= 0
            && ((uint)id >= (uint)layout.Followers.Length || layout.Index[id] != position || layout.Followers[id] is null);
    }

    /// <summary>As <see cref="StatBase.Initialize"/> does for a copy.</summary>
    public void Start(int position, StatSet set)
    {
        var k = layout.FollowerOrdinal[position];
        ref var state = ref _states[k];
        if (!state.Started)
        {
            var prototype = prototypes[position].Stat;
            state.Started = true;
            state.Value = prototype.CopiedValue;
            state.PreValue = prototype.PreValue;
        }
        Recompute(position, k, set);
    }

    /// <summary>As <see cref="StatBase.Recompute"/> does for a copy: computed, clamped, the old value kept as the pre-value.</summary>
    public void Recompute(int position, int k, StatSet set)
    {
        var prototype = prototypes[position].Stat;
        var definition = prototype.Definition;
        var value = definition.ValueClamper.ClampValue(StatBase.Follow(definition, prototype.CopiedValue, set), set);
        ref var state = ref _states[k];
        state.PreValue = state.Value;
        state.Value = value;
    }

    public float Value(int k) => _states[k].Value;

    public ValueModifier Modifier(int position, int k)
    {
        var definition = prototypes[position].Stat.Definition;
        return new ValueModifier(_states[k].Value, definition.ModifierType, definition.ValueType) { PreValue = _states[k].PreValue };
    }

    /// <summary>The copy just made for the follower carries on from here.</summary>
    public void HandOver(int position, int k, StatBase copy) =>
        copy.ResumeFollowing(_states[k].Value, _states[k].PreValue, prototypes[position].Stat.CopiedValue);

    private struct State
    {
        public bool Started;
        public float Value;
        public float PreValue;
    }
}
