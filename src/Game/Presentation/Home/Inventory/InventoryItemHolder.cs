using System.Globalization;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Systems.Inventory;

namespace Dayfarer.Game.Presentation.Home.Inventory;

/// <summary>
/// One cell of the inventory grid (<see cref="InventoryItemTypeEnum.BLANK"/>) or one equipment slot:
/// an owned item, the grid's padding look, or, for a slot with nothing in it, neither. A tap on an
/// owned item opens the item screen. Display-only holders ignore taps and slot changes.
/// </summary>
public sealed class InventoryItemHolder : Component, IPoolItem
{
    public const int NoItem = -1;
    public const int Padding = -2;

    private CustomPool? _pool;

    public InventoryItemTypeEnum HolderType { get; set; }

    public bool OnlyShow { get; set; }

    public GameObject? ItemHolder { get; set; }

    public GameObject? EmptyHolder { get; set; }

    /// <summary>The tier's frame and its deeper level chip.</summary>
    public Image? BackgroundTierImage { get; set; }

    public Image? TierLevelImage { get; set; }

    /// <summary>The slot marks, one per slot type; the item's own shows.</summary>
    public Dictionary<InventoryItemTypeEnum, GameObject> ItemTypeImages { get; } = [];

    public UIText? LevelText { get; set; }

    public UIText? TierLevelText { get; set; }

    public Button? ItemButton { get; set; }

    /// <summary>The shown id: an owned item's, <see cref="NoItem"/> or <see cref="Padding"/>.</summary>
    public int ItemId { get; private set; } = NoItem;

    public CustomPool? Pool
    {
        get => _pool;
        set => _pool = value;
    }

    public void InitializePool(CustomPool pool) => _pool = pool;

    public void Release() => _pool?.ReleaseItem(GameObject);

    public void InitializeItem(int inventoryId)
    {
        ItemId = inventoryId;
        PrepareUI();
    }

    public void UpdateHolder() => PrepareUI();

    protected override void OnEnable()
    {
        if (OnlyShow) return;
        SignalHub.Get<InventoryEquippedItemChangedSignal>(Context).RegisterListener(EquippedItemChanged, 0);
        ItemButton?.OnClick.AddListener(Tapped);
        if (HolderType != InventoryItemTypeEnum.BLANK && InventoryManager.Singleton is { } inventory && inventory.IsLoaded)
            InitializeItem(inventory.GetEquippedItem(HolderType));
    }

    protected override void OnDisable()
    {
        SignalHub.Get<InventoryEquippedItemChangedSignal>(Context).UnregisterListener(EquippedItemChanged);
        ItemButton?.OnClick.RemoveListener(Tapped);
    }

    private void PrepareUI()
    {
        if (HolderType != InventoryItemTypeEnum.BLANK && ItemId == NoItem)
        {
            EmptyHolder?.SetActive(false);
            ItemHolder?.SetActive(false);
            return;
        }
        EmptyHolder?.SetActive(ItemId == Padding);
        ItemHolder?.SetActive(ItemId != NoItem && ItemId != Padding);
        if (ItemId is NoItem or Padding || InventoryManager.Singleton is not { IsLoaded: true } inventory) return;

        var (item, config) = inventory.GetItem(ItemId);
        var (face, deep) = TierColours.Of(item.Tier);
        if (BackgroundTierImage is not null) BackgroundTierImage.Color = face;
        if (TierLevelImage is not null) TierLevelImage.Color = deep;
        foreach (var (slot, mark) in ItemTypeImages) mark.SetActive(slot == config.Identity.ItemType);
        if (LevelText is not null) LevelText.Text = string.Format(CultureInfo.InvariantCulture, "Lvl.{0}", item.Level);
        if (TierLevelText is not null) TierLevelText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", item.GetAdvancedSkillLevel());
    }

    private void EquippedItemChanged(InventoryEquippedItemChangedSignalArgs args)
    {
        if (OnlyShow) return;
        if (HolderType == InventoryItemTypeEnum.BLANK)
        {
            // The item left the grid for a slot.
            if (ItemId == args.NextItemId && ItemId >= 0) Release();
        }
        else if (HolderType == args.InventoryItemType)
        {
            InitializeItem(args.NextItemId);
        }
    }

    private void Tapped()
    {
        if (OnlyShow || ItemId < 0) return;
        CanvasItemHelper.Singleton?.ShowItem(ItemId);
    }
}
