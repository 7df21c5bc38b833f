using Newtonsoft.Json;

namespace Dodirov.Core;

/// <summary>Stores a reactive property as {"Value": …}, and reads into the one that is there, so that its subscribers stay.</summary>
internal sealed class ReactivePropertyConverter<T> : JsonConverter<ReactiveProperty<T>>
{
    public override void WriteJson(JsonWriter writer, ReactiveProperty<T>? value, JsonSerializer serializer) =>
        serializer.Serialize(writer, new Stored { Value = value!.Value });

    public override ReactiveProperty<T>? ReadJson(
        JsonReader reader,
        Type objectType,
        ReactiveProperty<T>? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        if (reader.TokenType == JsonToken.Null)
            return existingValue;

        // Through a copy: a text that is cut off in the middle of a number must not leave half of it.
        var property = existingValue ?? new ReactiveProperty<T>();
        var stored = new Stored { Value = property.Value };
        serializer.Populate(reader, stored);
        property.Value = stored.Value;
        return property;
    }

    private sealed class Stored
    {
        public required T Value { get; set; }
    }
}
