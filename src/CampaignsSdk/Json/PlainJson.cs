using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dodirov.Ruduzira;

/// <summary>JSON without types: objects are dictionaries in member order, arrays are lists, numbers are longs or doubles.</summary>
public static class PlainJson
{
    /// <exception cref="JsonException">The text is not one JSON value.</exception>
    public static object? Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var token = JToken.ReadFrom(reader);
        return reader.Read() ? throw new JsonReaderException("There is more text after the value.") : ToPlain(token);
    }

    /// <summary>The members of a JSON object; none for any other text.</summary>
    public static Dictionary<string, object?>? ParseObjectOrNull(string? text)
    {
        try
        {
            return text is null ? null : Parse(text) as Dictionary<string, object?>;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Compact JSON. A value that JSON has no kind for, such as an enum's, is written as its text.</summary>
    public static string Write(object? value) => ToToken(value).ToString(Formatting.None);

    private static object? ToPlain(JToken token) =>
        token switch
        {
            JObject members => members
                .Properties()
                .ToDictionary(member => member.Name, member => ToPlain(member.Value)),
            JArray items => items.Select(ToPlain).ToList(),
            JValue { Value: BigInteger huge } => (double)huge,
            _ => (token as JValue)?.Value,
        };

    private static JToken ToToken(object? value) =>
        value switch
        {
            null => JValue.CreateNull(),
            string
            or bool
            or sbyte
            or byte
            or short
            or ushort
            or int
            or uint
            or long
            or ulong
            or float
            or double
            or decimal => new JValue(value),
            IDictionary members => new JObject(
                members.Keys.Cast<object>().Select(key => new JProperty($"{key}", ToToken(members[key])))
            ),
            IEnumerable items => new JArray(items.Cast<object?>().Select(ToToken)),
            _ => new JValue(value.ToString()),
        };
}
