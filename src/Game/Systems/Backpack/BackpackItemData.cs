using Dayfarer.Game.Core.Events;
using Newtonsoft.Json;

namespace Dayfarer.Game.Systems.Backpack;

/// <summary>
/// One owned currency and its amount. Saved as {"backpackItemType","value","Value","BackpackItemType",
/// "OnValueChanged":{}}; only the first two are read back, and every loaded entry gets a fresh event.
/// Amounts are 32-bit floats: whole amounts stay exact only up to 16,777,216.
/// </summary>
public sealed class BackpackItemData
{
    [JsonProperty("backpackItemType")]
    private BackpackItemIdEnum _backpackItemType;

    [JsonProperty("value")]
    private float _value;

    public BackpackItemData() { }

    public BackpackItemData(BackpackItemIdEnum backpackItemType, float value)
    {
        _backpackItemType = backpackItemType;
        _value = value;
    }

    /// <summary>Copies the currency and amount; the copy has its own, empty change event.</summary>
    public BackpackItemData(BackpackItemData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _backpackItemType = other._backpackItemType;
        _value = other._value;
    }

    public float Value => _value;

    public BackpackItemIdEnum BackpackItemType => _backpackItemType;

    /// <summary>Raised with the new amount after every set of this entry.</summary>
    public ActionSignal<float> OnValueChanged { get; } = new();

    /// <summary>Only the store sets amounts: it has applied the cap already.</summary>
    internal void SetValue(float newValue)
    {
        _value = newValue;
        OnValueChanged.Raise(newValue);
    }
}
