using System.Globalization;
using Newtonsoft.Json;

namespace Dodirov.Core;

/// <summary>
/// Reads a text only from a JSON string or null. The serializer would take a number or a truth value for one too, so that a
/// damaged name, such as a currency's, would pass for a real one.
/// </summary>
public sealed class StrictTextConverter : JsonConverter<string>
{
    public override bool CanWrite => false;

    public override string? ReadJson(
        JsonReader reader,
        Type objectType,
        string? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) =>
        reader.TokenType switch
        {
            JsonToken.String => (string?)reader.Value,
            JsonToken.Null => null,
            JsonToken.Date => ((IFormattable)reader.Value!).ToString("o", CultureInfo.InvariantCulture),
            var other => throw new JsonSerializationException($"A text was expected at {reader.Path}, not {other}."),
        };

    public override void WriteJson(JsonWriter writer, string? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
