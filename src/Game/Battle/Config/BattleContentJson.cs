using Dayfarer.Game.Core.Identity;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Battle.Config;

/// <summary>
/// How battle configuration is read: enum names as text, and a "kind" member choosing the concrete
/// class of a polymorphic entry (never a type name from the file).
/// </summary>
public static class BattleContentJson
{
    public static readonly JsonSerializerSettings Settings = new()
    {
        Culture = System.Globalization.CultureInfo.InvariantCulture,
        MissingMemberHandling = MissingMemberHandling.Error,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = { new StringEnumConverter(), new CharacterConfigConverter() },
    };

    public static T Read<T>(string text, string source)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text, Settings)
                ?? throw new InvalidDataException($"{source}: the file is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: {e.Message}", e);
        }
    }

    /// <summary>"kind": "player" builds a <see cref="PlayerConfig"/>, "enemy" an <see cref="EnemyConfig"/>.</summary>
    private sealed class CharacterConfigConverter : JsonConverter<CharacterConfig>
    {
        public override bool CanWrite => false;

        public override CharacterConfig? ReadJson(JsonReader reader, Type objectType, CharacterConfig? existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            if (reader.TokenType == JsonToken.Null) return null;
            var item = JObject.Load(reader);
            var kind = (string?)item["kind"];
            item.Remove("kind");
            CharacterConfig config = kind switch
            {
                "player" => new PlayerConfig(),
                "enemy" => new EnemyConfig(),
                _ => throw new JsonSerializationException($"Character entry has unknown kind '{kind}' (expected \"player\" or \"enemy\")."),
            };
            serializer.Populate(item.CreateReader(), config);
            return config;
        }

        public override void WriteJson(JsonWriter writer, CharacterConfig? value, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }
}
