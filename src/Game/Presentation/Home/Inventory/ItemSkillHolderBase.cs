using System.Globalization;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Home.Inventory;

/// <summary>
/// A pooled stat line of the item screen: the stat's name and "+value". Once its whole list is made it
/// picks its background from its place in the list (light on odd places, dark on even, the last row
/// in the bottom look).
/// </summary>
public abstract class ItemSkillHolderBase : Component, IPoolItem
{
    private CustomPool? _pool;
    private ActionSignal<Empty>? _listComplete;

    public UIText? StatNameText { get; set; }

    public UIText? StatValueText { get; set; }

    public ListRow? Background { get; set; }

    public ItemSkillArgs? Args { get; private set; }

    public CustomPool? Pool
    {
        get => _pool;
        set => _pool = value;
    }

    public virtual void InitializePool(CustomPool pool) => _pool = pool;

    public virtual void Release()
    {
        _listComplete?.UnregisterListener(ListComplete);
        _listComplete = null;
        _pool?.ReleaseItem(GameObject);
    }

    public void Initialize(ItemSkillArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        _listComplete?.UnregisterListener(ListComplete);
        Args = args;
        _listComplete = args.OnComplete;
        _listComplete.RegisterListener(ListComplete, 0);
        PrepareUI();
    }

    protected virtual void PrepareUI()
    {
        if (Args is null) return;
        if (StatNameText is not null) StatNameText.Text = GameGenerics.StatLibrary.GetStat(Args.Stat)?.StatIdentity.DisplayName ?? "";
        if (StatValueText is not null) StatValueText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", Args.Value);
    }

    protected virtual void UpdateBackground(int siblingIndex, int lastChildIndex)
    {
        var odd = siblingIndex % 2 == 1;
        Background?.Show(dark: !odd, bottom: siblingIndex == lastChildIndex);
    }

    private void ListComplete(Empty _)
    {
        var parent = Transform.Parent;
        if (parent is null) return;
        UpdateBackground(Transform.GetSiblingIndex(), parent.ChildCount - 1);
    }
}
