using Dayfarer.Engine.Logging;
using Dayfarer.Game.Battle.Character;

namespace Dayfarer.Game.Battle.Stats;

/// <summary>
/// One list of stats that belong together (a character's, or saved ones): the first stat of each id
/// and which stats follow which, so a change reaches its followers in subscription order.
/// </summary>
public sealed class StatSet
{
    private readonly List<StatBase> _stats;
    private readonly StatLayout _layout;

    public StatSet(List<StatBase> stats, CharacterBase? owner, ILogSink? log = null)
    {
        ArgumentNullException.ThrowIfNull(stats);
        _stats = stats;
        Log = log;
        _layout = StatLayout.For(stats);
        foreach (var stat in stats) stat.Attach(owner, this);
    }

    public List<StatBase> Stats => _stats;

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
