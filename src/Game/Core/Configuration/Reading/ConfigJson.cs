using System.Globalization;
using Newtonsoft.Json;

namespace Dayfarer.Game.Core.Configuration.Reading;

/// <summary>
/// How the general configuration files (game, economy, texts, timers) are read: invariant culture,
/// prototypes chosen by "kind", no type names. Like battle content, every member the code reads must be
/// given and enumerations hold only their own values. Unknown members are ignored on purpose: these assets
/// carry authored values that no code reads yet, and a stray member can only go unused. Battle and
/// skill content is read strictly instead (<c>ConfigFile.StrictSettings</c>), because a misspelt member
/// there would silently change how battles play.
/// </summary>
public static class ConfigJson
{
    public static readonly JsonSerializerSettings Settings = new()
    {
        Culture = CultureInfo.InvariantCulture,
        TypeNameHandling = TypeNameHandling.None,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        // The file says exactly what a list or table holds; nothing is added to built-in defaults.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        ContractResolver = CompleteContentResolver.Instance,
        Converters = { new KindJsonConverter(), new DefinedEnumConverter(), new EnumKeyTableConverter() },
    };

    public static T? Deserialize<T>(string text) => JsonConvert.DeserializeObject<T>(text, Settings);

    /// <summary>Reads one file; a JSON null is null, any failure bad data that starts with <paramref name="source"/>.</summary>
    public static T? Read<T>(string text, string source)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text, Settings);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: {e.Message}", e);
        }
    }
}
