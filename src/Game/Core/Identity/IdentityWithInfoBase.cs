namespace Dayfarer.Game.Core.Identity;

/// <summary>An identity the player sees: a display name and a description.</summary>
public abstract class IdentityWithInfoBase : Identity
{
    public string? DisplayName { get; set; }

    public string? Description { get; set; }
}
