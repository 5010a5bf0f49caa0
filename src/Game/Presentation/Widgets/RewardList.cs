using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Core.Pools;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>A list of pooled reward rows under one container: cleared and refilled as the screen's rewards change.</summary>
public sealed class RewardList(RectTransform list)
{
    private readonly List<RewardHolderHelper> _rows = [];
    private CustomPool? _pool;

    public IReadOnlyList<RewardHolderHelper> Rows => _rows;

    /// <summary>Gives every shown row back to the pool.</summary>
    public void Clear()
    {
        foreach (var row in _rows) row.Release();
        _rows.Clear();
    }

    /// <summary>Shows <paramref name="reward"/> in the next row down.</summary>
    public void Add(RewardData reward)
    {
        _pool ??= RewardHolderHelper.CreatePool(list);
        var row = _pool.GetItem().GetComponent<RewardHolderHelper>()!;
        row.Place(_rows.Count);
        row.InitializeHolder(reward);
        _rows.Add(row);
    }
}
