using Newtonsoft.Json;

namespace Dayfarer.Game.Core.Configuration;

/// <summary>Reads one whole content file, every failure reported as bad data that starts with the file's name.</summary>
internal static class ConfigFile
{
    public static T Read<T>(string text, string source, JsonSerializerSettings settings)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text, settings)
                ?? throw new InvalidDataException($"{source}: the file is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: {e.Message}", e);
        }
    }
}
