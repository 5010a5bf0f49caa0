using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Presentation.Home.TopBar;

/// <summary>A label showing one currency's amount, optionally followed by "/" and the amount of its cap currency.</summary>
public abstract class CurrencyIndicatorHelperBase : Component
{
    private ActionSignal<float>? _valueChangedSignal;
    private ActionSignal<float>? _maxValueChangedSignal;

    public BackpackItemIdEnum ValueItem { get; set; }

    public BackpackItemIdEnum MaxItem { get; set; }

    public UIText? ValueText { get; set; }

    public Button? MoreButton { get; set; }

    public virtual void UpdateUI()
    {
        if (ValueText is null || BackpackManager.Singleton is not { } store) return;
        var text = BattleGenerics.FormatNumber(store.GetBackpackItemValue(ValueItem));
        if (MaxItem != BackpackItemIdEnum.BLANK) text += "/" + BattleGenerics.FormatNumber(store.GetBackpackItemValue(MaxItem));
        ValueText.Text = text;
    }

    protected override void Awake() => Setup();

    // The scene's managers may wake after this widget; by the first frame they all stand.
    protected override void Start() => OnEnable();

    protected override void OnEnable()
    {
        // A screen made before the currency store (or without one) takes its events once the store is there.
        Setup();
        _valueChangedSignal?.RegisterListener(ValueChangeCallback, 0);
        _maxValueChangedSignal?.RegisterListener(MaxValueChangedCallback, 0);
        MoreButton?.OnClick.AddListener(MoreButtonCallback);
        UpdateUI();
    }

    protected override void OnDisable()
    {
        _valueChangedSignal?.UnregisterListener(ValueChangeCallback);
        _maxValueChangedSignal?.UnregisterListener(MaxValueChangedCallback);
        MoreButton?.OnClick.RemoveListener(MoreButtonCallback);
    }

    private void Setup()
    {
        if (BackpackManager.Singleton is not { } store) return;
        _valueChangedSignal ??= store.GetValueOnChangeCallback(ValueItem);
        if (MaxItem != BackpackItemIdEnum.BLANK) _maxValueChangedSignal ??= store.GetValueOnChangeCallback(MaxItem);
    }

    private void ValueChangeCallback(float value) => UpdateUI();

    private void MaxValueChangedCallback(float value) => UpdateUI();

    private void MoreButtonCallback()
    {
    }
}
