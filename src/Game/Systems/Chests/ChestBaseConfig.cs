using Dayfarer.Engine.Randomness;

namespace Dayfarer.Game.Systems.Chests;

/// <summary>
/// A weighted gift draw. Each of <see cref="RandomOfReward"/> draws rolls r in [0, 100] and walks the
/// entries in order, summing their chances: the first entry whose running sum reaches r is the gift;
/// chances summing to less than 100 leave room for a draw that gives nothing.
/// </summary>
public abstract class ChestBaseConfig<TGift> where TGift : class
{
    /// <summary>Draws one chest opening may make; more are not made, whatever the file says.</summary>
    public const int MaxDraws = 100;

    public ChestIdEnum ChestId { get; set; }

    /// <summary>How many draws one opening makes (0 to <see cref="MaxDraws"/>).</summary>
    public int RandomOfReward { get; set; }

    public List<GiftChance<TGift>> GiftChances { get; set; } = [];

    public virtual List<TGift> GetRandomGift(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var gifts = new List<TGift>();
        var draws = Math.Clamp(RandomOfReward, 0, MaxDraws);
        for (var draw = 0; draw < draws; draw++)
        {
            if (Pick(random.Range(0f, 100f)) is { } gift) gifts.Add(gift);
        }
        return gifts;
    }

    /// <summary>The gift a roll of <paramref name="roll"/> gives, or null.</summary>
    public TGift? Pick(float roll)
    {
        var sum = 0f;
        foreach (var chance in GiftChances)
        {
            sum += chance.Possibility;
            if (sum >= roll) return chance.Gift;
        }
        return null;
    }

    public IEnumerable<string> Validate(string name)
    {
        if (RandomOfReward is < 0 or > MaxDraws) yield return $"{name}: {RandomOfReward} draws, expected 0 to {MaxDraws}.";
        foreach (var chance in GiftChances.Where(c => !float.IsFinite(c.Possibility) || c.Possibility < 0))
            yield return $"{name}: a chance of {chance.Possibility}, expected a percentage of at least 0.";
        if (GiftChances.Any(c => c.Gift is null)) yield return $"{name}: an entry without a gift.";
    }
}
