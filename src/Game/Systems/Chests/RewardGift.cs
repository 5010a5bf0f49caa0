namespace Dayfarer.Game.Systems.Chests;

/// <summary>One gift of a chest: a tier, a collectible or a currency, and how many.</summary>
public sealed class RewardGift<T> where T : struct, Enum
{
    public T GiftType { get; set; }

    public int Amount { get; set; }
}
