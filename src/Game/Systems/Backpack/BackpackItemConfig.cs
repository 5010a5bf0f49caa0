namespace Dayfarer.Game.Systems.Backpack;

/// <summary>The configuration asset of one currency.</summary>
public sealed class BackpackItemConfig
{
    public BackpackItemIdentity BackpackItem { get; set; } = new();
}
