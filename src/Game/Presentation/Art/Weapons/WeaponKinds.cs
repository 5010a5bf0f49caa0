namespace Dayfarer.Game.Presentation.Art.Weapons;

/// <summary>The weapon visual classes, and the clip roles each one plays.</summary>
public static class WeaponKinds
{
    public const string ElectricShock = "ElectricShock";
    public const string IceSpike = "IceSpike";
    public const string Knife = "Knife";
    public const string Molotov = "Molotov";
    public const string Rocket = "Rocket";
    public const string Slash = "Slash";

    public const string First = "first";
    public const string Attack = "attack";
    public const string Loop = "loop";
    public const string Move = "move";
    public const string End = "end";

    public const string DamageEvent = "DAMAGE";
    public const string SlashSkin = "SLASH";
    public const string SlashUltraSkin = "SLASH_ULTRA";
}
