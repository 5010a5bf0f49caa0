namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>An enemy's pooled figure; it faces the party.</summary>
public sealed class DefaultEnemyVisual : CharacterVisualBase
{
    /// <summary>Enemies stand on the right and look left, towards the party.</summary>
    public bool IsLookRight { get; set; }

    public override void PrepareCharacter(float hp)
    {
        Mirror(IsLookRight);
        base.PrepareCharacter(hp);
    }
}
