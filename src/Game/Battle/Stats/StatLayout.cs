namespace Dayfarer.Game.Battle.Stats;

/// <summary>
/// The shape of a stat list: the position of the first stat of each id, and for each id the stats
/// that follow it (base first, then connected ids in order, a repeated id twice). Lists copied from
/// the library share the library's layout.
/// </summary>
internal sealed class StatLayout
{
    private static readonly int IdCount = Enum.GetValues<StatIdEnum>().Length;

    private StatLayout(int[] index, int[]?[] followers, int[] followerOrdinal, int followerCount)
    {
        Index = index;
        Followers = followers;
        FollowerOrdinal = followerOrdinal;
        FollowerCount = followerCount;
    }

    public int[] Index { get; }

    public int[]?[] Followers { get; }

    /// <summary>Per list position, the how-many-th follower the stat there is, or -1.</summary>
    public int[] FollowerOrdinal { get; }

    /// <summary>How many stats of the list follow others.</summary>
    public int FollowerCount { get; }

    public static StatLayout For(List<StatBase> stats)
    {
        if (stats.Count > 0 && stats[0].StatConfigBase?.Library is { } library && library.Matches(stats))
            return library.Layout;
        return Build(stats);
    }

    public static StatLayout Build(IReadOnlyList<StatBase> stats)
    {
        var index = new int[IdCount];
        Array.Fill(index, -1);
        for (var i = 0; i < stats.Count; i++)
        {
            var id = (int)stats[i].StatId;
            if ((uint)id < (uint)IdCount && index[id] < 0) index[id] = i;
        }

        var lists = new List<int>?[IdCount];
        var followerCount = 0;
        var ordinal = new int[stats.Count];
        Array.Fill(ordinal, -1);
        for (var i = 0; i < stats.Count; i++)
        {
            var stat = stats[i];
            if (!stat.Follows) continue;
            ordinal[i] = followerCount++;
            if (stat.BaseValueStat != StatIdEnum.BLANK) Add(lists, stat.BaseValueStat, i);
            foreach (var connected in stat.ConnectedStats!) Add(lists, connected, i);
        }
        var followers = new int[]?[IdCount];
        for (var id = 0; id < IdCount; id++) followers[id] = lists[id]?.ToArray();
        return new StatLayout(index, followers, ordinal, followerCount);
    }

    private static void Add(List<int>?[] lists, StatIdEnum id, int follower)
    {
        var i = (int)id;
        if ((uint)i >= (uint)lists.Length) return;
        (lists[i] ??= []).Add(follower);
    }
}
