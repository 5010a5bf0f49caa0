using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Systems.Lab;

namespace Dayfarer.Game.Presentation.Home.Lab;

/// <summary>
/// The view of one lab shelf: its factory segments locked until it is bought, and the purchase button
/// with its price while it is locked.
/// </summary>
public sealed class ShelfHolderHelper : Component
{
    /// <summary>Real seconds after the shelf loads before its look is drawn, once its segments have theirs.</summary>
    public const float LoadedRedrawDelay = 0.1f;

    private Tween _redraw;

    public LabShelf? Shelf { get; set; }

    public List<FactoryHolderHelper> Segments { get; } = [];

    public Button? PurchaseButton { get; set; }

    public UIText? CostText { get; set; }

    public void PrepareUI()
    {
        if (Shelf is null) return;
        var locked = !Shelf.IsUnlocked;
        if (locked && CostText is not null) CostText.Text = "x" + BattleGenerics.FormatNumber(Shelf.Config.Price);
        PurchaseButton?.GameObject.SetActive(locked);
        foreach (var segment in Segments) segment.ChangeGroup(locked);
    }

    protected override void OnEnable()
    {
        if (Shelf is null) return;
        Shelf.LoadedEvent += Loaded;
        Shelf.PurchasedEvent += PrepareUI;
        PurchaseButton?.OnClick.AddListener(Shelf.Purchase);
        PrepareUI();
    }

    protected override void OnDisable()
    {
        _redraw.Kill();
        if (Shelf is null) return;
        Shelf.LoadedEvent -= Loaded;
        Shelf.PurchasedEvent -= PrepareUI;
        PurchaseButton?.OnClick.RemoveListener(Shelf.Purchase);
    }

    private void Loaded()
    {
        _redraw.Kill();
        _redraw = Context.Tweens.DelayedCall(LoadedRedrawDelay, PrepareUI);
    }
}
