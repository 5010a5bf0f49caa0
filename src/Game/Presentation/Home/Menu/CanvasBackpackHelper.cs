/*
 * Shows what the player holds as a list of rows in a fading dialog. Show rebuilds the rows from
 * BackpackManager and then fades the panel in; the close button fades it out. The rows are a
 * snapshot, as nothing here listens for changes while the panel is open.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Presentation.Home.Menu;

/// <summary>The backpack panel: one row per currency the player holds, rebuilt each time it opens.</summary>
public sealed class CanvasBackpackHelper : MonoSingleton<CanvasBackpackHelper>
{
    private readonly List<GameObject> _createdRewardHolders = [];

    public FadingPanel? Panel { get; set; }
    public RectTransform? Content { get; set; }
    public Button? CloseButton { get; set; }

    public IReadOnlyList<GameObject> Rows => _createdRewardHolders;

    public void PrepareUI()
    {
        // Clearing comes before the check, so a missing store leaves an empty list and not the
        // rows of the last opening.
        ClearPreRewards();
        if (Content is null || BackpackManager.Singleton is not { } store) return;
        var items = store.GetShowedItems();
        for (var i = 0; i < items.Count; i++) _createdRewardHolders.Add(RewardRow.Build(Content, i, items[i].Item, items[i].Value).GameObject);
    }

    public void Show()
    {
        PrepareUI();
        Panel?.GroupState(true);
    }

    protected override void OnEnable() => CloseButton?.OnClick.AddListener(Close);

    protected override void OnDisable() => CloseButton?.OnClick.RemoveListener(Close);

    private void ClearPreRewards()
    {
        // Only the rows recorded here are destroyed; the list is then emptied so that Rows holds
        // no destroyed objects.
        foreach (var row in _createdRewardHolders) GameObject.Destroy(row);
        _createdRewardHolders.Clear();
    }

    private void Close() => Panel?.GroupState(false);
}
