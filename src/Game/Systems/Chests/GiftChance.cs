namespace Dayfarer.Game.Systems.Chests;

/// <summary>One weighted entry of a chest draw: the gift and its chance in percent.</summary>
public sealed class GiftChance<TGift> where TGift : class
{
    public TGift Gift { get; set; } = null!;

    public float Possibility { get; set; }
}
