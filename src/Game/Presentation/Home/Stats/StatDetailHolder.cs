using System.Globalization;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Home.Stats;

/// <summary>
/// One row of the stat details: the stat's name and value, redrawn whenever the stat changes while the
/// row shows it. A percentage stat reads "Name%" and "%12.5".
/// </summary>
public sealed class StatDetailHolder : Component, IPoolItem
{
    private CustomPool? _pool;
    private StatBase? _stat;

    public UIText? NameText { get; set; }

    public UIText? ValueText { get; set; }

    public ListRow? Background { get; set; }

    public StatBase? Stat => _stat;

    public CustomPool? Pool
    {
        get => _pool;
        set => _pool = value;
    }

    public void InitializePool(CustomPool pool) => _pool = pool;

    public void Release()
    {
        Follow(null);
        _pool?.ReleaseItem(GameObject);
    }

    public void Initialize(StatBase stat)
    {
        ArgumentNullException.ThrowIfNull(stat);
        Follow(stat);
        PrepareUI();
    }

    public void PrepareUI()
    {
        if (_stat?.Identity is not { } identity) return;
        if (NameText is not null) NameText.Text = (identity.DisplayName ?? "") + (identity.IsPercentage ? "%" : "");
        if (ValueText is not null)
        {
            ValueText.Text = identity.IsPercentage
                ? "%" + _stat.Value.ToString(CultureInfo.InvariantCulture)
                : BattleGenerics.FormatNumber(_stat.Value);
        }
    }

    /// <summary>Light on even places, dark on odd ones; the last row of a section takes the bottom look.</summary>
    public void PrepareBackground(bool isDark, bool isBot) => Background?.Show(isDark, isBot);

    protected override void OnDestroy() => Follow(null);

    private void Follow(StatBase? stat)
    {
        if (_stat is not null) _stat.OnValueChanged -= StatValueChangeCallback;
        _stat = stat;
        if (_stat is not null) _stat.OnValueChanged += StatValueChangeCallback;
    }

    private void StatValueChangeCallback(float _) => PrepareUI();
}
