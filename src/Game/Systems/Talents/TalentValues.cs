namespace Dayfarer.Game.Systems.Talents;

/// <summary>One level of one talent: what it adds and what it costs.</summary>
public sealed class TalentValues
{
    public TalentValues() { }

    public TalentValues(TalentValues other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Level = other.Level;
        Amount = other.Amount;
        Price = other.Price;
    }

    /// <summary>0-based position in the talent's levels.</summary>
    public int Level { get; set; }

    /// <summary>Added to the character's saved stat when this level is bought.</summary>
    public float Amount { get; set; }

    /// <summary>In the character's talent currency.</summary>
    public float Price { get; set; }
}
