using System.Globalization;
using Newtonsoft.Json;

namespace Dayfarer.Game.Core.Configuration;

/// <summary>How configuration files are read: invariant culture, prototypes chosen by "kind", no type names.</summary>
public static class ConfigJson
{
    public static readonly JsonSerializerSettings Settings = new()
    {
        Culture = CultureInfo.InvariantCulture,
        TypeNameHandling = TypeNameHandling.None,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        // The file says exactly what a list or table holds; nothing is added to built-in defaults.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = { new KindJsonConverter() },
    };

    public static T? Deserialize<T>(string text) => JsonConvert.DeserializeObject<T>(text, Settings);
}
