using System.Globalization;
using Newtonsoft.Json;

namespace Dayfarer.Game.Core.Persistence;

/// <summary>
/// The one JSON setup of every saved value: marked fields then public readable properties, each group
/// in declaration order (base class first), no indentation, enums as integers, enum dictionary keys as
/// names, floats in their shortest round-trip form with a decimal point (250.0). Per-object events are
/// written as {} and come back fresh and empty; members without a setter are not read.
/// </summary>
public static class SavedJson
{
    public static readonly JsonSerializerSettings Settings = new()
    {
        Formatting = Formatting.None,
        Culture = CultureInfo.InvariantCulture,
        FloatFormatHandling = FloatFormatHandling.DefaultValue,
        NullValueHandling = NullValueHandling.Include,
        ContractResolver = SavedJsonContractResolver.Instance,
        Converters = { new ActionSignalJsonConverter() },
    };

    public static string Serialize<T>(T value) => JsonConvert.SerializeObject(value, Settings);

    public static T? Deserialize<T>(string text) => JsonConvert.DeserializeObject<T>(text, Settings);
}
