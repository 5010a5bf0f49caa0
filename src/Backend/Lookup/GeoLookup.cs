namespace Dayfarer.Backend.Lookup;

/// <summary>The lookup the game uses unless one is configured: it asks nobody and knows no country.</summary>
public sealed class GeoLookup : IGeoLookup
{
    public const string NotSet = "NOT_SET";

    public async Task<string> CountryAsync()
    {
        await Task.Yield();
        return NotSet;
    }
}
