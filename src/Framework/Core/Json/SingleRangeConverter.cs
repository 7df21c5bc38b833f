using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dodirov.Core;

/// <summary>
/// Reads a 32-bit float as the serializer would, but refuses a number beyond its range, which would silently become an infinity,
/// and refuses an infinity or NaN written out: a wait of that long never ends, and one of NaN is over at once or never.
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
        var value = token.ToObject(objectType);
        if (
            token is JValue { Type: JTokenType.Float or JTokenType.Integer } number
            && Math.Abs((double)number) > float.MaxValue
        )
            throw new JsonSerializationException($"The number at {token.Path} is beyond the range of a 32-bit float.");
        if (value is float single && !float.IsFinite(single))
            throw new JsonSerializationException($"The number at {token.Path} is not finite.");
        return value;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
