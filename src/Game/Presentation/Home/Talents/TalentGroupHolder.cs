using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Systems.Talents;

namespace Dayfarer.Game.Presentation.Home.Talents;

/// <summary>The rows of one character's current tier: row i shows talent i, and all are drawn again when the tier changes.</summary>
public sealed class TalentGroupHolder : Component
{
    private readonly List<TalentHolder> _talentHolders = [];
    private TalentGroup? _group;

    /// <summary>Builds one more row when a tier has more talents than there are rows.</summary>
    public Func<int, TalentHolder>? HolderFactory { get; set; }

    public IReadOnlyList<TalentHolder> TalentHolders => _talentHolders;

    public TalentGroup? Group => _group;

    public void SetupGroup(TalentGroup? group)
    {
        _group?.OnLevelUp.UnregisterListener(TierChanged);
        _group = group;
        _group?.OnLevelUp.RegisterListener(TierChanged, 0);
        PrepareHolders();
    }

    public void PrepareHolders()
    {
        var talents = _group?.Talents ?? [];
        while (_talentHolders.Count < talents.Count && HolderFactory is not null) _talentHolders.Add(HolderFactory(_talentHolders.Count));
        for (var i = 0; i < _talentHolders.Count; i++)
        {
            var shown = i < talents.Count;
            _talentHolders[i].GameObject.SetActive(shown);
            if (shown) _talentHolders[i].Initialize(talents[i]);
        }
    }

    protected override void OnDestroy() => _group?.OnLevelUp.UnregisterListener(TierChanged);

    private void TierChanged(Empty _) => PrepareHolders();
}
