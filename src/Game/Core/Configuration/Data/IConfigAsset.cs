namespace Dayfarer.Game.Core.Configuration.Data;

/// <summary>A configuration asset that checks its authored values once, right after loading.</summary>
public interface IConfigAsset
{
    /// <summary>Every problem found, as a sentence; empty when the asset is sound.</summary>
    IEnumerable<string> Validate();
}
