using Dayfarer.Game.Systems.Backpack;
using Newtonsoft.Json;

namespace Dayfarer.Game.Core.Play;

/// <summary>An amount of one currency: a run's loot, a reward-track milestone, a side-gig payout.</summary>
public sealed class RewardData
{
    [JsonProperty("backpackItemId")]
    private BackpackItemIdEnum _backpackItemId;

    [JsonProperty("value")]
    private float _value;

    public RewardData() { }

    public RewardData(BackpackItemIdEnum backpackItemId, float value)
    {
        _backpackItemId = backpackItemId;
        _value = value;
    }

    public BackpackItemIdEnum BackpackItemId
    {
        get => _backpackItemId;
        set => _backpackItemId = value;
    }

    public float Value
    {
        get => _value;
        set => _value = value;
    }

    /// <summary>Pays the amount into the scene's currency store.</summary>
    public void Claim() => Claim((BackpackManager.Singleton ?? throw new InvalidOperationException("There is no currency store to pay into.")).Backpack);

    /// <summary>
    /// Adds the amount to the currency in <paramref name="backpack"/>, clamped by its cap. An earn never
    /// lowers a currency that already stands above its cap; a negative amount lowers it.
    /// </summary>
    public void Claim(BackpackStore backpack)
    {
        ArgumentNullException.ThrowIfNull(backpack);
        backpack.AddValue(_backpackItemId, _value);
    }
}
