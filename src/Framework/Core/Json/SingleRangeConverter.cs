using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dodirov.Core;

/// <summary>
/// Reads a 32-bit float as the serializer would, but refuses a number beyond its range, which would silently become an infinity:
/// a wait of that long never ends.
/// </summary>
public sealed class SingleRangeConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(float) || objectType == typeof(float?);

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        var token = JToken.ReadFrom(reader);
        if (
            token is JValue { Type: JTokenType.Float or JTokenType.Integer } number
            && (double)number is var value
            && double.IsFinite(value)
            && Math.Abs(value) > float.MaxValue
        )
            throw new JsonSerializationException($"The number at {token.Path} is beyond the range of a 32-bit float.");
        return token.ToObject(objectType);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
