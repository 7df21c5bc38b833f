using Newtonsoft.Json;

namespace Dodirov.Core;

/// <summary>Stores an asset reference as "key" or "key:sub". Anything but a text with content reads as no reference.</summary>
public sealed class AddressableJsonConverter : JsonConverter<AssetReference>
{
    public override void WriteJson(JsonWriter writer, AssetReference? value, JsonSerializer serializer)
    {
        if (value is not null)
            writer.WriteValue(value.RuntimeKey);
    }

    public override AssetReference? ReadJson(
        JsonReader reader,
        Type objectType,
        AssetReference? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        if (reader.Value is string { Length: > 0 } text)
            return AssetReferenceExtensions.CreateAssetReference(text);

        reader.Skip();
        return null;
    }
}
