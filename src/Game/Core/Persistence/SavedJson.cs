using Newtonsoft.Json;

namespace Dayfarer.Game.Core.Persistence;

/// <summary>
/// The one JSON setup of every saved value: no indentation, enums as integers, enum dictionary keys
/// as names, floats with a decimal point (250.0).
/// </summary>
public static class SavedJson
{
    public static readonly JsonSerializerSettings Settings = new()
    {
        Formatting = Formatting.None,
        Culture = System.Globalization.CultureInfo.InvariantCulture,
        FloatFormatHandling = FloatFormatHandling.DefaultValue,
        NullValueHandling = NullValueHandling.Include,
    };

    public static string Serialize<T>(T value) => JsonConvert.SerializeObject(value, Settings);

    public static T? Deserialize<T>(string text) => JsonConvert.DeserializeObject<T>(text, Settings);
}
