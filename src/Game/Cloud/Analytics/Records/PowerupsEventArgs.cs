namespace Dayfarer.Game.Cloud.Analytics.Records;

/// <summary>How often one power-up was used and bought during an attempt.</summary>
public sealed class PowerupsEventArgs
{
    public int UsageCount { get; set; }
    public int PurchaseCount { get; set; }
}
