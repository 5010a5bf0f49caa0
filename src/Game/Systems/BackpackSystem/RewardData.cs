/*
 * Carries an amount of one currency and adds it to the BackpackManager singleton when claimed.
 */
namespace Dayfarer.Game.Systems.BackpackSystem;

/// <summary>Stand-in until the run loot lands.</summary>
public sealed class RewardData(BackpackItemIdEnum backpackItemId, float value)
{
    public BackpackItemIdEnum BackpackItemId { get; } = backpackItemId;
    public float Value { get; } = value;

    public void Claim()
    {
        var store = BackpackManager.Singleton ?? throw new InvalidOperationException("No currency store.");
        // Every call adds Value again: 10 owned and Value 5 give 15, then 20.
        store.SetValue(BackpackItemId, store.GetBackpackItemValue(BackpackItemId) + Value);
    }
}
