namespace Dayfarer.Backend.Lookup;

/// <summary>The player's country, for telemetry.</summary>
public interface IGeoLookup
{
    /// <summary>A country code, or <see cref="GeoLookup.NotSet"/> when it is not known.</summary>
    Task<string> CountryAsync();
}
