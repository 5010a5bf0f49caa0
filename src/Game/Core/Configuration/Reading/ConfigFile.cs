using System.Globalization;
using Newtonsoft.Json;

namespace Dayfarer.Game.Core.Configuration.Reading;

/// <summary>Reads one whole content file, every failure reported as bad data that starts with the file's name.</summary>
internal static class ConfigFile
{
    /// <summary>
    /// Content checked as a whole (battle, skills): enum names as text, and a member the code does not know
    /// is an error rather than a silently lost value, as is a member the file leaves out
    /// (<see cref="CompleteContentResolver"/>) or an enumeration number outside its values. Lists and
    /// tables replace built-in defaults.
    /// </summary>
    public static JsonSerializerSettings StrictSettings(params JsonConverter[] converters)
    {
        var settings = new JsonSerializerSettings
        {
            Culture = CultureInfo.InvariantCulture,
            TypeNameHandling = TypeNameHandling.None,
            MissingMemberHandling = MissingMemberHandling.Error,
            ObjectCreationHandling = ObjectCreationHandling.Replace,
            ContractResolver = CompleteContentResolver.Instance,
            Converters = { new DefinedEnumConverter(), new EnumKeyTableConverter() },
        };
        foreach (var converter in converters) settings.Converters.Add(converter);
        return settings;
    }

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
