namespace Dayfarer.Game.Systems.Talents;

/// <summary>A tier by its 0-based position in the table.</summary>
public sealed class TalentTierData
{
    public int Id { get; set; }

    public TalentGroupData TalentGroup { get; set; } = new();
}
