using Dayfarer.Game.Core.Events;
using Newtonsoft.Json;

namespace Dayfarer.Game.Core.Persistence;

/// <summary>A per-object event has no saved state: it is written as {} and read back as a fresh event.</summary>
internal sealed class ActionSignalJsonConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType.IsGenericType && objectType.GetGenericTypeDefinition() == typeof(ActionSignal<>);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        reader.Skip();
        return Activator.CreateInstance(objectType);
    }
}
