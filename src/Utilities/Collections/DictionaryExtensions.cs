namespace Dodirov.Utilities;

/// <summary>Look-ups that fall back to a default and convert loosely typed values.</summary>
public static class DictionaryExtensions
{
    public static TValue SafeGetValue<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> map,
        TKey key,
        TValue defaultValue
    ) => map.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Finds a value and converts it; false when the key is absent or the value does not convert.</summary>
    public static bool TryGetValue<T>(this IReadOnlyDictionary<string, object?> map, string key, out T? value)
    {
        value = default;
        return map.TryGetValue(key, out object? stored) && TryConvert(stored, out value);
    }

    public static string GetString(
        this IReadOnlyDictionary<string, object?> dict,
        string key,
        string defaultValue = ""
    ) => dict.GetValueOrDefault(key)?.ToString() ?? defaultValue;

    /// <summary>The value as an integer; a fraction is cut off.</summary>
    public static int GetInt(this IReadOnlyDictionary<string, object?> dict, string key, int defaultValue = 0) =>
        dict.GetValueOrDefault(key, defaultValue) switch
        {
            float number => (int)number,
            double number => (int)number,
            var stored => TryConvert(stored ?? 0, out int number) ? number : defaultValue,
        };

    public static double GetDouble(
        this IReadOnlyDictionary<string, object?> dict,
        string key,
        double defaultValue = 0
    ) => TryConvert(dict.GetValueOrDefault(key, defaultValue) ?? 0, out double number) ? number : defaultValue;

    private static bool TryConvert<T>(object? stored, out T? value)
    {
        try
        {
            value = stored is T same ? same : (T?)Convert.ChangeType(stored, typeof(T));
            return true;
        }
        catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
        {
            value = default;
            return false;
        }
    }
}
