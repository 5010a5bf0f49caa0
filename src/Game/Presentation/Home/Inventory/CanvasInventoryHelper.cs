using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Presentation.Home.Stats;
using Dayfarer.Game.Systems.Inventory;

namespace Dayfarer.Game.Presentation.Home.Inventory;

/// <summary>
/// The inventory grid: every owned item that is not equipped, padded with empty cells to full rows.
/// It is rebuilt when the equipment tab opens and whenever a slot changes; the tab's page group
/// fades it in and out. Its stat button opens the stat details.
/// </summary>
public sealed class CanvasInventoryHelper : MonoSingleton<CanvasInventoryHelper>
{
    public const int MinimumCells = 15;
    public const int RowLength = 5;

    private readonly List<InventoryItemHolder> _cells = [];
    private RecycleCustomPool? _pool;

    /// <summary>Builds one cell under the given parent; the pool keeps and reuses what it builds.</summary>
    public Func<Transform?, GameObject>? HolderPrefab { get; set; }

    /// <summary>The grid's parent of the cells.</summary>
    public RectTransform? Content { get; set; }

    public Button? StatInfoButton { get; set; }

    /// <summary>The cells shown, in grid order.</summary>
    public IReadOnlyList<InventoryItemHolder> Cells => _cells;

    /// <summary>The padded size of a grid of <paramref name="count"/> items: 15 at least, else whole rows of 5.</summary>
    public static int CompleteToNearestFive(int count) =>
        count < MinimumCells ? MinimumCells : (count + RowLength - 1) / RowLength * RowLength;

    public void PrepareInventory()
    {
        if (_pool is null || InventoryManager.Singleton is not { IsLoaded: true } inventory) return;
        var ids = inventory.GetInventoryWithoutEquipped().ToList();
        var size = CompleteToNearestFive(ids.Count);
        while (ids.Count < size) ids.Add(InventoryItemHolder.Padding);
        _pool.ReleaseAll();
        _cells.Clear();
        foreach (var id in ids)
        {
            var holder = _pool.GetItem().GetComponent<InventoryItemHolder>()!;
            holder.InitializeItem(id);
            _cells.Add(holder);
        }
    }

    protected override void Awake()
    {
        if (HolderPrefab is not null && Content is not null) _pool = new RecycleCustomPool(HolderPrefab, Content.Transform);
    }

    protected override void OnEnable()
    {
        SignalHub.Get<InventoryEquippedItemChangedSignal>(Context).RegisterListener(EquippedItemChanged, 0);
        Navigator<InventoryNavigationEnum>.PageChangedSignalStatic.RegisterListener(InventoryPageChangeCallback, 0);
        StatInfoButton?.OnClick.AddListener(ShowStats);
        if (Navigator<InventoryNavigationEnum>.CurrentPage == InventoryNavigationEnum.EQUIP) PrepareInventory();
    }

    protected override void OnDisable()
    {
        SignalHub.Get<InventoryEquippedItemChangedSignal>(Context).UnregisterListener(EquippedItemChanged);
        Navigator<InventoryNavigationEnum>.PageChangedSignalStatic.UnregisterListener(InventoryPageChangeCallback);
        StatInfoButton?.OnClick.RemoveListener(ShowStats);
    }

    private void InventoryPageChangeCallback(InventoryNavigationEnum page)
    {
        if (page == InventoryNavigationEnum.EQUIP) PrepareInventory();
    }

    private void EquippedItemChanged(InventoryEquippedItemChangedSignalArgs _) => PrepareInventory();

    private static void ShowStats() => CanvasStatDetailsHelper.Singleton?.Show();
}
