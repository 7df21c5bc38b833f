using Newtonsoft.Json;

namespace Dodirov.Ruduzira;

/// <summary>One complete set of features, each a flag, a double or a string. It never changes, so any thread may read it.</summary>
internal sealed class FeatureSet(Dictionary<string, object> values)
{
    public static FeatureSet Empty { get; } = new([]);

    /// <summary>A text that is no JSON object is logged and gives the empty set.</summary>
    public static FeatureSet Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return Empty;

        JsonException? failure = null;
        try
        {
            if (PlainJson.Parse(text) is Dictionary<string, object?> members)
                return new FeatureSet(members.ToDictionary(member => member.Key, member => ToFeature(member.Value)));
        }
        catch (JsonException exception)
        {
            failure = exception;
        }

        RuduziraManager.LogError(
            $"Can't parse json with features to Dictionary<string, object>. See error below\n{text}"
        );
        if (failure is not null)
            EngineLog.Exception(failure);
        return Empty;
    }

    /// <summary>A feature of another kind is not found.</summary>
    public bool TryGet<T>(string name, out T? value)
    {
        var found = values.GetValueOrDefault(name) is T;
        value = found ? (T)values[name] : default;
        return found;
    }

    private static object ToFeature(object? value) =>
        value switch
        {
            bool or double or string => value,
            long integer => (double)integer,
            _ => PlainJson.Write(value),
        };
}
