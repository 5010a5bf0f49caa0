/*
 * Shows one owned item in detail and lets the player equip it, take it off or level it up.
 * ShowItem stores the item with its config and opens the panel; PrepareUI then draws everything
 * from that stored pair, and each button handler acts on the item and calls PrepareUI again. The
 * stat lines come from two row pools built in Awake, so the row prefabs and their content parents
 * must be assigned before it runs. Drawing also needs a loaded inventory, without which the screen
 * stays as it was.
 */
using System.Globalization;
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Core;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Inventory;

namespace Dayfarer.Game.Presentation.Home.Inventory;

/// <summary>
/// The item screen: one owned item's name, tier and slot, its stat lines (the basic ones at the
/// item's level, the advanced ones locked until their level), the progress to the next advanced
/// level, and equip, take off and level up. Every action goes to the item; the screen then redraws.
/// </summary>
public sealed class CanvasItemHelper : MonoSingleton<CanvasItemHelper>
{
    /// <summary>The progress bar's full width: its fill is this much narrower when empty.</summary>
    public const float ProgressWidth = 505f;

    /// <summary>
    /// Null when Awake found no prefab or content parent for the list; that list is then skipped
    /// and its rows read as empty.
    /// </summary>
    private RecycleCustomPool? _basicPool;
    private RecycleCustomPool? _advancedPool;
    /// <summary>
    /// The item on show with its config, null until ShowItem finds one. Close leaves it in place,
    /// and both the redraw and the button handlers do nothing to an item while it is null.
    /// </summary>
    private InventoryItemArgs? _args;

    public FadingPanel? Group { get; set; }

    /// <summary>The header band and the tier chip, both in the tier's colour.</summary>
    public Image? HeaderImage { get; set; }

    /// <summary>The header's squared lower half, coloured with it.</summary>
    public Image? HeaderBottom { get; set; }

    public Image? TierTitleImage { get; set; }

    public UIText? TierTitleText { get; set; }

    public UIText? NameText { get; set; }

    public UIText? TypeText { get; set; }

    public UIText? CurrentTierLevelText { get; set; }

    public UIText? NextTierLevelText { get; set; }

    public UIText? CostText { get; set; }

    /// <summary>The cost chip's currency mark: its rim and its face.</summary>
    public Image? CostMark { get; set; }

    public Image? CostFace { get; set; }

    /// <summary>The progress fill, stretched across its track: its width offset runs from −505 (empty) to 0 (full).</summary>
    public RectTransform? ProgressImage { get; set; }

    public InventoryItemHolder? InventoryItemHolder { get; set; }

    public Button? EquipButton { get; set; }

    public Button? UnEquipButton { get; set; }

    public Button? LevelUpButton { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>What shakes when a level-up is refused: the cost beside the button.</summary>
    public Transform? CostGraph { get; set; }

    public Func<Transform?, GameObject>? BasicItemSkillHolder { get; set; }

    public Func<Transform?, GameObject>? AdvancedItemSkillHolder { get; set; }

    public RectTransform? BasicContent { get; set; }

    public RectTransform? AdvancedContent { get; set; }

    /// <summary>The advanced list with its title: it stands right below however many basic lines there are.</summary>
    public RectTransform? AdvancedBlock { get; set; }

    /// <summary>
    /// Starts as NoItem and changes only in ShowItem, so after Close it still names the last item
    /// asked for; use IsShown to tell whether the panel is open.
    /// </summary>
    public int ShownId { get; private set; } = InventoryItemHolder.NoItem;

    public bool IsShown => Group?.IsShown ?? false;

    public IReadOnlyList<GameObject> BasicRows => _basicPool?.UsedItems ?? [];

    public IReadOnlyList<GameObject> AdvancedRows => _advancedPool?.UsedItems ?? [];

    /// <summary>The fill's width offset for <paramref name="progress"/>: clamp(p, 0, 1) × 505 − 505.</summary>
    public static float ProgressDelta(float progress) =>
        (float.IsFinite(progress) ? Math.Clamp(progress, 0f, 1f) : 0f) * ProgressWidth - ProgressWidth;

    public void ShowItem(int inventoryId)
    {
        // Until the inventory is loaded the request is dropped whole: the id, the stored item and
        // the panel keep their state.
        if (InventoryManager.Singleton is not { IsLoaded: true } inventory) return;
        ShownId = inventoryId;
        _args = inventory.GetItem(inventoryId);
        // Drawn before the panel is told to show, so it does not open on the previous item's
        // details.
        PrepareUI();
        Group?.GroupState(true);
    }

    public void Close() => Group?.GroupState(false);

    protected override void Awake()
    {
        if (BasicItemSkillHolder is not null && BasicContent is not null) _basicPool = new RecycleCustomPool(BasicItemSkillHolder, BasicContent.Transform);
        if (AdvancedItemSkillHolder is not null && AdvancedContent is not null) _advancedPool = new RecycleCustomPool(AdvancedItemSkillHolder, AdvancedContent.Transform);
        Group?.ResetUI();
    }

    protected override void OnEnable()
    {
        // Each listener added here is removed in OnDisable. Keep the two lists matched, or a
        // button would run its handler twice after the screen is disabled and enabled again.
        EquipButton?.OnClick.AddListener(Equip);
        UnEquipButton?.OnClick.AddListener(UnEquip);
        LevelUpButton?.OnClick.AddListener(LevelUp);
        CloseButton?.OnClick.AddListener(Close);
    }

    protected override void OnDisable()
    {
        EquipButton?.OnClick.RemoveListener(Equip);
        UnEquipButton?.OnClick.RemoveListener(UnEquip);
        LevelUpButton?.OnClick.RemoveListener(LevelUp);
        CloseButton?.OnClick.RemoveListener(Close);
    }

    private void PrepareUI()
    {
        if (_args is not { } args || InventoryManager.Singleton is not { IsLoaded: true } inventory) return;
        var (item, config) = args;
        var equipped = inventory.IsEquipped(item.InventoryId);
        var canLevel = item.HasLevel();

        // The rows of the last draw are released before new ones are taken; otherwise each redraw
        // would add its lines to those already listed.
        ReleaseRows(_advancedPool);
        ReleaseRows(_basicPool);
        BuildAdvancedRows(item, config);
        BuildBasicRows(item, config);
        PlaceAdvancedBlock(config.BasicSkills.Count);

        var (face, deep) = TierColours.Of(item.Tier);
        if (HeaderImage is not null) HeaderImage.Color = deep;
        if (HeaderBottom is not null) HeaderBottom.Color = deep;
        if (TierTitleImage is not null) TierTitleImage.Color = face;
        if (TierTitleText is not null) TierTitleText.Text = item.Tier.ToString();
        var name = config.Identity.DisplayName ?? item.ItemId.ToString();
        if (NameText is not null) NameText.Text = GenericMethods.CheckSpecialCharacters(name.ToUpperInvariant());
        if (TypeText is not null) TypeText.Text = "Type: " + inventory.Inventory.Library.GetTypeDisplayName(config.Identity.ItemType);
        var cost = item.CalculateCost();
        var (currency, currencyDeep) = CurrencyColours.Of(config.LevelUpCostType);
        if (CostMark is not null) CostMark.Color = currencyDeep;
        if (CostFace is not null) CostFace.Color = currency;
        if (CostText is not null)
        {
            CostText.Text = "x" + BattleGenerics.FormatNumber(cost);
            // The button stays pressable; the cost says in advance that the player is short.
            var affordable = BackpackManager.Singleton?.HasEnoughItem(config.LevelUpCostType, cost) ?? false;
            CostText.Color = affordable || !canLevel ? ScreenPalette.Text : ScreenPalette.Danger;
        }

        var progress = item.GetProgress();
        // The labels at the two ends of the bar: the current skill level and that number plus one,
        // so 2 is paired with 3.
        if (CurrentTierLevelText is not null) CurrentTierLevelText.Text = progress.CurrentSkillLevel.ToString(CultureInfo.InvariantCulture);
        if (NextTierLevelText is not null) NextTierLevelText.Text = (progress.CurrentSkillLevel + 1).ToString(CultureInfo.InvariantCulture);
        Context.Log.Info("Item progress: " + progress.Progress.ToString(CultureInfo.InvariantCulture));
        // Only the width offset changes; the height is kept. A progress of 0.4 gives 0.4 × 505 −
        // 505 = −303, and a value that is not finite is drawn as empty, −505.
        if (ProgressImage is not null) ProgressImage.SizeDelta = new Vector2(ProgressDelta(progress.Progress), ProgressImage.SizeDelta.Y);

        if (LevelUpButton is not null) LevelUpButton.Interactable = canLevel;
        // Exactly one of the two buttons is active, decided by the inventory's answer at this
        // redraw.
        EquipButton?.GameObject.SetActive(!equipped);
        UnEquipButton?.GameObject.SetActive(equipped);
        InventoryItemHolder?.InitializeItem(item.InventoryId);
    }

    private void BuildAdvancedRows(InventoryItem item, ItemConfig config)
    {
        if (_advancedPool is null) return;
        // One signal is shared by the rows of this build and raised after the loop, so whatever
        // listens to it runs once the list is complete. A new one for each build carries over no
        // listeners from earlier rows.
        var complete = new ActionSignal<Empty>();
        var position = 1;
        foreach (var (threshold, skill) in config.AdvancedSkillsMap)
        {
            var row = _advancedPool.GetItem().GetComponent<ItemSkillHolderBase>()!;
            // Positions count from 1 in the map's order. A row is locked while the level is below
            // its threshold: with a threshold of 10, level 9 is locked and level 10 is not. The
            // value is the skill's FirstValue, not adjusted to the item's level.
            row.Initialize(new ItemSkillArgs(skill.StatId, position++, skill.FirstValue, true, item.Level < threshold, complete));
        }
        complete.Raise(default);
    }

    private void BuildBasicRows(InventoryItem item, ItemConfig config)
    {
        if (_basicPool is null) return;
        var complete = new ActionSignal<Empty>();
        foreach (var skill in config.BasicSkills)
        {
            var row = _basicPool.GetItem().GetComponent<ItemSkillHolderBase>()!;
            // Basic lines take their value from the item through GetUpdateValue, have position 0
            // and are never locked.
            row.Initialize(new ItemSkillArgs(skill.StatId, 0, item.GetUpdateValue(skill), false, false, complete));
        }
        complete.Raise(default);
    }

    private void PlaceAdvancedBlock(int basicLines)
    {
        if (AdvancedBlock is null || BasicContent?.ParentRect is not { } basicBlock) return;
        // The height taken up by the basic block: its title, one row height per line and a gap, so
        // three lines add three row heights. It is subtracted from the basic block's Y because
        // anchored Y grows upwards.
        var below = ItemScreenLayout.TitleHeight + (basicLines * ListRow.Height) + UiKit.Gap;
        AdvancedBlock.AnchoredPosition = new Vector2(AdvancedBlock.AnchoredPosition.X, basicBlock.AnchoredPosition.Y - below);
    }

    private static void ReleaseRows(RecycleCustomPool? pool)
    {
        if (pool is null) return;
        // Walks a copy, since releasing a row may change UsedItems during the loop.
        foreach (var row in pool.UsedItems.ToArray()) row.GetComponent<ItemSkillHolderBase>()!.Release();
    }

    private void Equip()
    {
        _args?.Item.Equip();
        PrepareUI();
    }

    private void UnEquip()
    {
        _args?.Item.UnEquip();
        PrepareUI();
    }

    private void LevelUp()
    {
        if (_args is not { } args) return;
        // LevelUp's outcome is read from the level itself: 4 before and 4 after means it was
        // refused and the cost shakes, while 4 to 5 only redraws.
        var before = args.Item.Level;
        args.Item.LevelUp();
        PrepareUI();
        if (args.Item.Level == before && CostGraph is not null) Feedback.Refuse(CostGraph);
    }
}
